using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>
/// The comparison screen over the stage: both runners' percentages with their fill bars at the top,
/// and the two columns where each item row rises, shows its tick or cross, and slides away.
/// </summary>
public static class ComparisonScreen
{
    public const float ColumnX = 270f;
    public static readonly Vector2 RowSize = new(320f, 96f);
    public const float RowFontSize = 32f;
    public const float MarkSize = 56f;

    /// <summary>Room between a row's edge and its contents, and between its name and its mark.</summary>
    public const float RowEdge = 8f;
    public static readonly PaletteColor Mark = new("night");

    public static ComaprisonController Build(GameObject screen, WardrobeCatalog wardrobe)
    {
        // Tall enough for the power bar under the scores: the bar, not the scores, decides the level.
        var header = Box(screen, "Scores", new Vector2(1000f, 560f), new Vector2(0f, 640f), Card);
        Label(header, "Title", "WHO WORE IT BETTER?", new Vector2(960f, 80f), new Vector2(0f, 220f), 56f, Purple, bold: true);
        PowerVerdict.Build(header, "Verdict", new Vector2(0f, -150f), 940f, waitForStage: true, Purple);
        var (playerText, playerBar) = Score(header, "Player", "YOU", -ColumnX, Pink);
        var (enemyText, enemyBar) = Score(header, "Enemy", "RIVAL", ColumnX, Purple);
        var playerRows = Column(screen, "PlayerRows", -ColumnX);
        var enemyRows = Column(screen, "EnemyRows", ColumnX);
        return new GameObject("Comparison", screen.Transform.Parent).AddComponent<ComaprisonController>(c =>
        {
            c.ItemTemplate = RowTemplate;
            c.wardrobe = wardrobe;
            c.playerItemParent = playerRows;
            c.enemyItemParent = enemyRows;
            c.playerPercentageText = playerText;
            c.enemyPercentageText = enemyText;
            c.playerProgressionFillbar = playerBar;
            c.enemyProgressionFillbar = enemyBar;
        });
    }

    private static (Text, Image) Score(GameObject header, string name, string caption, float x, Color color)
    {
        Label(header, name + "Name", caption, new Vector2(400f, 60f), new Vector2(x, 150f), 44f, color, bold: true);
        var text = Label(header, name + "Percentage", "0%", new Vector2(400f, 80f), new Vector2(x, 80f), 64f, Ink, bold: true);
        var bar = Bar(header, name + "Bar", new Vector2(400f, 36f), new Vector2(x, 15f), Grey, color);
        return (text, bar);
    }

    private static GameObject Column(GameObject screen, string name, float x)
    {
        var column = new GameObject(name, screen.Transform);
        // A column is only one row high because its rows are not stacked: they share one place and
        // are shown one at a time.
        RectTransform.Of(column).Set(Centre, Centre, Centre, new Vector2(RowSize.X, RowSize.Y), new Vector2(x, 0f));
        return column;
    }

    /// <summary>A row: a card with the item's name and a tick or cross; built hidden, shown by the reveal.</summary>
    public static readonly Template RowTemplate = new("ComparisonRow", () =>
    {
        var row = new GameObject("ComparisonRow");
        RectTransform.Of(row).Set(Centre, Centre, Centre, RowSize, Vector2.Zero);
        var panel = row.AddComponent<Image>(i =>
        {
            i.Sprite = "panel";
            i.Color = Color.White;
            i.RaycastTarget = false;
        });
        // The longest names ("Body glitter", "Magic wand") keep to one line: the label takes the row
        // up to a small mark in its right edge, at a size their width fits.
        float markLeft = RowSize.X / 2f - RowEdge - MarkSize;
        float labelLeft = -RowSize.X / 2f + RowEdge, labelWidth = markLeft - RowEdge - labelLeft;
        var label = Label(row, "ItemText", "", new Vector2(labelWidth, RowSize.Y), new Vector2(labelLeft + labelWidth / 2f, 0f), RowFontSize, Ink, bold: true);
        var mark = Icon(row, "Mark", "tick", new Vector2(MarkSize), new Vector2(markLeft + MarkSize / 2f, 0f), Mark);
        mark.RaycastTarget = false;
        var item = row.AddComponent<ComparisonItem>(i =>
        {
            i.panelImage = panel;
            i.tickCrossImage = mark;
            i.itemText = label;
            i.tickImage = "tick";
            i.crossImage = "cross";
        });
        MarkTint.Follow(item, mark);
        row.SetActive(false);
        return row;
    });
}
