using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// Fills the power-ups panel shown before a run: one row per boost with its price on a cash button,
/// or a video button when the balance cannot pay, and the out-of-cash text.
/// </summary>
public static class PowerUpsPanelBuilder
{
    public const int Rows = RewardsSection.MaxPowerUps;
    public const float RowWidth = 230f;
    public static readonly Vector2 GroupSize = new(1000, 360);
    /// <summary>The cards end on the banner's reserve, so the banner shown with them never covers their buttons.</summary>
    public static readonly float GroupY = GameUi.CanvasBottom + GameUi.BannerReserve + GroupSize.Y / 2f;

    /// <summary>Height of the out-of-cash note's lane over the rows' centre: clear above the tap-to-play sign.</summary>
    public const float NoteLaneHeight = 480f;

    private static readonly PaletteColor Sparkle = new("boostSparkle");
    private static readonly (string Name, string Icon)[] Boosts = [("Speed", "arrow_up"), ("Power", "star"), ("Power", "heart"), ("Power", "star")];

    public static PowerUpsManager Build(GameObject panel)
    {
        var group = new GameObject("PowerUps", panel.Transform);
        RectTransform.Of(group).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), GroupSize, new(0, GroupY));
        var rowsSetup = group.AddComponent<PowerUpsLevelRows>();
        var prices = new Text?[Rows];
        var videos = new GameObject?[Rows];
        var cash = new GameObject?[Rows];
        var rows = new GameObject?[Rows];
        for (int i = 0; i < Rows; i++)
        {
            var row = DialogWidgets.Box(group, "PowerUp" + i, new(RowWidth - 14, 320), new((i - 1.5f) * RowWidth, 0), DialogWidgets.PanelColor, "panel");
            DialogWidgets.Box(row, "Icon", new(96, 96), new(0, 90), i == 0 ? DialogWidgets.Accent : Color.White, Boosts[i].Icon);
            DialogWidgets.Label(row, "Name", Boosts[i].Name, new(210, 60), new(0, 10), 44f, bold: true);
            var (buy, _) = DialogWidgets.Button(row, "CashButton", "", new(196, 96), new(0, -90), GameUi.Green);
            prices[i] = GameUi.Label(buy.GameObject, "Price", "0", new(120, 80), new(-24, 0), 44f, Color.White, bold: true);
            DialogWidgets.Box(buy.GameObject, "Coin", new(50, 50), new(62, 0), Color.White, "coin");
            var (watch, watchCaption) = DialogWidgets.Button(row, "VideoButton", "Free", new(196, 96), new(18, -90), EconomyColors.Video);
            watchCaption.FontSize = 42f;
            watchCaption.RectTransform.AnchoredPosition = new Vector2(22, 0);
            DialogWidgets.Box(watch.GameObject, "VideoBadge", new(58, 46), new(-60, 0), Color.White, "video");
            watch.GameObject.SetActive(false);
            int index = i;
            rows[i] = row;
            cash[i] = buy.GameObject;
            videos[i] = watch.GameObject;
            buy.OnClick.AddListener(() => Manager(group)?.UsePowerUp(index));
            ButtonNote.GuardVideo(watch, () => Manager(group)?.WatchVideoToGetPower(index));
        }
        // White on a solid pill: the note rises over the runner and the track, where a bare text is lost.
        // Its lane starts above the tap-to-play sign, so the climb never crosses the cards' captions.
        var lane = new GameObject("OutOfCashLane", group.Transform);
        RectTransform.Of(lane).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(0, NoteLaneHeight));
        var noCash = DialogWidgets.Box(lane, "OutOfCash", new(560, 84), new(0, -NoCashTextAnimation.RestDepth), EconomyColors.Note, "pill");
        var pill = noCash.GetComponent<Image>()!;
        pill.RaycastTarget = false;
        var noCashText = GameUi.Label(noCash, "Text", "Not enough cash!", new(540, 80), Vector2.Zero, 46f, Color.White, bold: true);
        noCash.AddComponent<NoCashTextAnimation>(a => a.text = noCashText);
        noCash.AddComponent<FadeWithText>(f =>
        {
            f.text = noCashText;
            f.shape = pill;
            f.opacity = EconomyColors.Note.Value.A;
        });
        noCash.SetActive(false);
        var particles = DialogWidgets.Box(group, "BoostSparkle", new(1000, 360), Vector2.Zero, Sparkle, "panel");
        particles.GetComponent<Image>()!.RaycastTarget = false;
        particles.SetActive(false);
        var manager = group.AddComponent<PowerUpsManager>(m =>
        {
            m.requiredCoinsTexts = prices;
            m.watchAdButtons = videos;
            m.useCoinsButtons = cash;
            m.powerUpParticles = particles;
            m.outOfCashText = noCash;
        });
        rowsSetup.manager = manager;
        rowsSetup.rows = rows;
        return manager;
    }

    /// <summary>
    /// Looked up at the press because the buttons are wired before the manager exists.
    /// </summary>
    private static PowerUpsManager? Manager(GameObject group) => group.GetComponent<PowerUpsManager>();
}
