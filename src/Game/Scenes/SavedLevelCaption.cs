using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Names the saved level on the continue button, as the game scene will show it.</summary>
public sealed class SavedLevelCaption : Behaviour
{
    public Text? Caption;

    protected override void OnEnable()
    {
        if (Caption is null) return;
        int level = SavedLevel.Level(warn: false), shown = SavedLevel.Shown(warn: false);
        Caption.Value = "CONTINUE  LEVEL " + (shown > Vestraconstant.totallevel ? shown : level).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
