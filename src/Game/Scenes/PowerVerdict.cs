using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>
/// The power bar with its 0.8 mark and the words of the verdict. On the comparison it states the
/// rule until the stage has decided; on the failed panel it explains the loss at once.
/// </summary>
public sealed class PowerVerdict : Behaviour
{
    public const float Height = 250f;

    public Image? fill;
    public Text? headline;
    public Text? reason;
    /// <summary>Holds the verdict back until the comparison has decided.</summary>
    public bool waitForStage;

    private float _shownPower = -1f;
    private bool _shownDecided;

    public static PowerVerdict Build(GameObject parent, string name, Vector2 position, float width, bool waitForStage, Color ink)
    {
        var group = Group(parent, name);
        RectTransform.Of(group).Set(Centre, Centre, Centre, new Vector2(width, Height), position);
        float barWidth = width - 200f;
        var bar = Bar(group, "PowerBar", new Vector2(barWidth, 40f), new Vector2(60f, 70f), Grey, Gold);
        Icon(group, "PowerHeart", "heart", new Vector2(70f), new Vector2(-barWidth / 2f - 10f, 70f), Red).RaycastTarget = false;
        // The mark stands where the bar wins, with its value above, so the gap to it reads at a glance.
        float markX = 60f - barWidth / 2f + ComaprisonController.WinThreshold * barWidth;
        Box(group, "Mark", new Vector2(10f, 72f), new Vector2(markX, 70f), Ink, "panel").GetComponent<Image>()!.RaycastTarget = false;
        Label(group, "MarkValue", Verdict.MarkPercent + "%", new Vector2(140f, 40f), new Vector2(markX, 122f), 32f, Ink, bold: true);
        var headline = Label(group, "VerdictHeadline", Verdict.Rule, new Vector2(width, 56f), new Vector2(0f, 8f), 42f, ink, bold: true);
        var reason = Label(group, "VerdictReason", "", new Vector2(width, 96f), new Vector2(0f, -76f), 34f, Muted);
        return group.AddComponent<PowerVerdict>(v =>
        {
            v.fill = bar;
            v.headline = headline;
            v.reason = reason;
            v.waitForStage = waitForStage;
        });
    }

    protected override void OnEnable()
    {
        _shownPower = -1f;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        float power = VestraGamePlay.instance?.LevelProgress ?? 0f;
        var comparison = ComaprisonController.instance;
        bool decided = !waitForStage || comparison?.decided == true;
        if (fill is not null) fill.FillAmount = power;
        // Texts are made only when what they say changes.
        if (power == _shownPower && decided == _shownDecided) return;
        _shownPower = power;
        _shownDecided = decided;
        bool onStage = comparison is not null && (waitForStage || !Vestraconstant.isStartGame) && comparison.decided;
        if (headline is not null) headline.Value = decided ? Verdict.Headline(power) : Verdict.Rule;
        if (reason is not null)
            reason.Value = !decided ? "" : onStage ? Verdict.Reason(power, comparison!.playerPercentage, comparison.enemyPercentage) : Verdict.Reason(power, null, null);
    }
}
