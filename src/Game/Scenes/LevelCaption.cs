using Vestra.Engine;

namespace Vestra.Game;

/// <summary>"LEVEL" and the number the player sees for the level being played.</summary>
public sealed class LevelCaption : Behaviour
{
    public Text? Label;

    protected override void OnEnable()
    {
        if (Label is not null) Label.Value = "LEVEL " + VestraGamePlay.DisplayedLevel(Vestraconstant.currentLevel).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
