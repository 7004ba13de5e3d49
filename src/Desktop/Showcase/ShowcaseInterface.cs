/*
 * Lays out a fixed interface once, with sizes and offsets written in canvas units. Build makes the
 * canvas, the top bar and the card, then gives each section the card and the height of its top
 * edge, measured downwards as a negative offset. The sections don't know of each other, so the
 * offsets in Build alone keep them from overlapping; a section that grows needs those below it
 * moved. The elements come from the UiBuilder helpers, and only the play button's pulse moves
 * after the build.
 */
using Vestra.Desktop.Rendering;
using Vestra.Engine;
using static Vestra.Desktop.Showcase.UiBuilder;

namespace Vestra.Desktop.Showcase;

/// <summary>
/// The showcase's interface: a top bar with the level and the coin balance, and a card with every
/// icon, the three fills, alpha steps, four text sizes and a pulsing button.
/// </summary>
public static class ShowcaseInterface
{
    /// <summary>
    /// ShowcaseOverlays takes Ink, Card, Track and Accent from this palette, so changing one of
    /// them also recolours the price tag, the list or the mirror frame.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2E3A59");
    public static readonly Color Muted = Color.FromHex("#7A86A8");
    public static readonly Color Card = Color.FromHex("#FFFFFFF2");
    public static readonly Color Chip = Color.White.WithAlpha(0.92f);
    public static readonly Color Tile = Color.FromHex("#EEF2FA");
    public static readonly Color Track = Color.FromHex("#DCE3F0");
    public static readonly Color Accent = Color.FromHex("#34C77B");
    public static readonly Color Pink = Color.FromHex("#FF4F79");
    public static readonly Color Purple = Color.FromHex("#8A5CFF");
    public static readonly Color Sun = Color.FromHex("#FFB23F");
    public static readonly Color Sky = Color.FromHex("#3DA5FF");

    public const float CardWidth = 1000f;
    public const float CardHeight = 930f;
    public const float CardBottom = 40f;
    private const float Pad = 32f;
    /// <summary>
    /// Comes to 40. The widest items of the left column are 470 and end at 510, which leaves 50
    /// before the right column.
    /// </summary>
    private const float LeftColumn = Pad + 8f;
    private const float RightColumn = 560f;

    public static void Build()
    {
        var canvas = Canvas("Interface").Transform;
        TopBar(canvas);
        var card = Image("Card", canvas, Bottom, new Vector2(CardWidth, CardHeight), new Vector2(0f, CardBottom), Card, "panel").Transform;
        Header(card);
        Icons(card, -130f);
        // Fills and text sizes share the top -442, so their captions line up across the two
        // columns. The tracks of the fills reach down to -442 - 128 - 140 = -710, 12 above the
        // alpha section.
        Fills(card, -442f);
        Alphas(card, -722f);
        TextSizes(card, -442f);
        Reward(card, -780f);
    }

    private static void TopBar(Transform canvas)
    {
        var level = Image("Level", canvas, TopLeft, new Vector2(300f, 96f), new Vector2(40f, -48f), Chip, "pill").Transform;
        Label("Level Text", level, Centre, new Vector2(280f, 90f), Vector2.Zero, "LEVEL 7", 44f, Ink, bold: true, pivot: Centre);

        var coins = Image("Coins", canvas, TopRight, new Vector2(320f, 96f), new Vector2(-40f, -48f), Chip, "pill").Transform;
        Image("Coin Icon", coins, new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(12f, 0f), Color.White, "coin", pivot: new Vector2(0f, 0.5f));
        Label("Coin Text", coins, new Vector2(1f, 0.5f), new Vector2(200f, 90f), new Vector2(-28f, 0f), "1,250", 48f, Ink, TextAlignment.MiddleRight, bold: true, pivot: new Vector2(1f, 0.5f));

        // Made before the title so that the title covers it, and set 4 to the right and 6 below.
        // The text is typed twice and must be changed in both.
        Label("Title Shadow", canvas, TopLeft, new Vector2(1080f, 100f), new Vector2(4f, -172f), "Vestra Runway", 76f, Ink.WithAlpha(0.25f), bold: true, pivot: TopLeft);
        Label("Title", canvas, TopLeft, new Vector2(1080f, 100f), new Vector2(0f, -166f), "Vestra Runway", 76f, Color.White, bold: true, pivot: TopLeft);
    }

    private static void Header(Transform card)
    {
        Label("Heading", card, TopLeft, new Vector2(600f, 84f), new Vector2(LeftColumn, -28f), "Showcase", 60f, Ink, TextAlignment.MiddleLeft, bold: true, pivot: TopLeft);
        // Placed by its centre so that the pulse grows evenly to all sides. Half its width, 125,
        // brings the right edge to Pad from the card's edge, and 42 is half the heading's height,
        // which puts both on one centre line at -70.
        var play = Image("Play", card, TopRight, new Vector2(250f, 90f), new Vector2(-Pad - 125f, -28f - 42f), Accent, "pill", pivot: Centre);
        play.GameObject.AddComponent<Button>();
        Label("Play Text", play.Transform, Centre, new Vector2(240f, 90f), Vector2.Zero, "PLAY", 46f, Color.White, bold: true, pivot: Centre);
        // Swings between full size and 1.1 without end, 0.6 s each way. At its largest the button
        // is 275 wide and still 19.5 inside the card's right edge.
        play.Transform.DoScale(1.1f, 0.6f).SetEase(TweenEase.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Places the icons in centred rows of ten. Three rows end at -130 - 2 * 94 - 84 = -402, clear
    /// of the captions at -442; a fourth, from 31 icons on, would run into them.
    /// </summary>
    private static void Icons(Transform card, float top)
    {
        const int perRow = 10;
        const float tile = 84f, gap = 10f;
        var names = IconNames.Showcase;
        for (int i = 0; i < names.Length; i++)
        {
            int row = i / perRow, column = i % perRow;
            // The last row may be short, and its width is taken from its own count so that it is
            // centred too. A full row is 930 wide and starts at x = 35; a row of four is 366 wide
            // and starts at 317.
            int inRow = Math.Min(perRow, names.Length - row * perRow);
            float rowWidth = inRow * tile + (inRow - 1) * gap;
            float x = (CardWidth - rowWidth) / 2f + column * (tile + gap);
            var cell = Image($"Tile {names[i]}", card, TopLeft, new Vector2(tile, tile), new Vector2(x, top - row * (tile + gap)), Tile, "panel", pivot: TopLeft).Transform;
            // Control glyphs are white, drawn for colored buttons; on a pale tile they take the accent color.
            var tint = IconNames.IsGlyph(IconNames.Lookup(names[i])) ? Sky : Color.White;
            Image($"Icon {names[i]}", cell, Centre, new Vector2(62f, 62f), Vector2.Zero, tint, names[i], pivot: Centre);
        }
    }

    private static void Fills(Transform card, float top)
    {
        Caption(card, "Fills", top, LeftColumn);
        var bar = Image("Bar Track", card, TopLeft, new Vector2(470f, 52f), new Vector2(LeftColumn, top - 54f), Track, "pill", pivot: TopLeft).Transform;
        // The fill has the size of its track so that the two outlines match. The amount and the
        // "72%" label are separate values and must be changed together, as must the dial's 0.65
        // and "65".
        Filled("Bar Fill", bar, new Vector2(470f, 52f), Accent, "pill", FillMethod.Horizontal, 0.72f);
        Label("Bar Value", bar, Centre, new Vector2(200f, 52f), Vector2.Zero, "72%", 32f, Color.White, bold: true, pivot: Centre);

        var column = Image("Column Track", card, TopLeft, new Vector2(52f, 140f), new Vector2(LeftColumn + 20f, top - 128f), Track, "pill", pivot: TopLeft).Transform;
        Filled("Column Fill", column, new Vector2(52f, 140f), Sun, "pill", FillMethod.Vertical, 0.6f);

        var dial = Image("Dial Track", card, TopLeft, new Vector2(140f, 140f), new Vector2(LeftColumn + 130f, top - 128f), Track, "circle", pivot: TopLeft).Transform;
        Filled("Dial Fill", dial, new Vector2(140f, 140f), Purple, "circle", FillMethod.Radial360, 0.65f).FillOrigin = 2;
        // Made after the fill to cover its middle, which turns the 140 wide circle into a ring
        // (140 - 90) / 2 = 25 thick.
        Image("Dial Hole", dial, Centre, new Vector2(90f, 90f), Vector2.Zero, Color.White, "circle", pivot: Centre);
        Label("Dial Value", dial, Centre, new Vector2(90f, 60f), Vector2.Zero, "65", 34f, Ink, bold: true, pivot: Centre);

        var pie = Image("Pie Track", card, TopLeft, new Vector2(140f, 140f), new Vector2(LeftColumn + 310f, top - 128f), Track, "circle", pivot: TopLeft).Transform;
        Filled("Pie Fill", pie, new Vector2(140f, 140f), Pink, "circle", FillMethod.Radial360, 0.3f).FillOrigin = 2;
    }

    private static void Alphas(Transform card, float top)
    {
        Caption(card, "Alpha", top, LeftColumn);
        float[] steps = { 1f, 0.75f, 0.5f, 0.25f, 0.1f };
        // Circles of 68 at steps of 86 leave gaps of 18; the fifth ends at 40 + 4 * 86 + 68 = 452,
        // within the column.
        for (int i = 0; i < steps.Length; i++)
            Image($"Alpha {steps[i]:0.00}", card, TopLeft, new Vector2(68f, 68f), new Vector2(LeftColumn + i * 86f, top - 52f), Pink.WithAlpha(steps[i]), "circle", pivot: TopLeft);
        Label("Alpha Note", card, TopLeft, new Vector2(470f, 40f), new Vector2(LeftColumn, top - 132f), "Arrows steer, Esc goes back", 28f, Muted, TextAlignment.MiddleLeft, pivot: TopLeft);
    }

    /// <summary>A reward button as the game offers them: video badge and multiplier on a pill.</summary>
    private static void Reward(Transform card, float top)
    {
        var pill = Image("Reward", card, TopLeft, new Vector2(400f, 100f), new Vector2(RightColumn, top), Sun, "pill", pivot: TopLeft).Transform;
        pill.GameObject.AddComponent<Button>();
        Image("Reward Badge", pill, new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(22f, 0f), Color.White, "video", pivot: new Vector2(0f, 0.5f));
        Label("Reward Text", pill, new Vector2(1f, 0.5f), new Vector2(290f, 90f), new Vector2(-20f, 0f), "x3 REWARD", 44f, Color.White, bold: true, pivot: new Vector2(1f, 0.5f));
    }

    /// <summary>
    /// Each line is 1.25 times its text size high, with 4 between lines, so y depends on the sizes
    /// before it. The four lines start at -492, -531, -580 and -644 and end at -724, 56 above the
    /// reward button. Sizes from 48 up are bold.
    /// </summary>
    private static void TextSizes(Transform card, float top)
    {
        Caption(card, "Text", top, RightColumn);
        float y = top - 50f;
        float[] sizes = { 28f, 36f, 48f, 64f };
        foreach (var size in sizes)
        {
            Label($"Text {size}", card, TopLeft, new Vector2(420f, size * 1.25f), new Vector2(RightColumn, y), $"Runway {size:0}", size, Ink, TextAlignment.MiddleLeft, bold: size >= 48f, pivot: TopLeft);
            y -= size * 1.25f + 4f;
        }
    }

    /// <summary>
    /// The object's name keeps the text as given while the label shows capitals. The invariant form
    /// keeps "Fills" as "FILLS" whatever the system language; Turkish rules would dot the I.
    /// </summary>
    private static void Caption(Transform card, string text, float top, float x) =>
        Label($"Caption {text}", card, TopLeft, new Vector2(400f, 44f), new Vector2(x, top), text.ToUpperInvariant(), 30f, Muted, TextAlignment.MiddleLeft, bold: true, pivot: TopLeft);
}
