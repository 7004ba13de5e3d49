using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>
/// Builds the race bar under the power bar: a line to a trophy with a dot per runner, a "YOU" tag
/// above it, a "RIVAL" tag below, and the gap between them in words; shown until the run ends.
/// </summary>
public static class RaceBar
{
    public static readonly Vector2 Position = new(150f, 600f);
    public const float Length = 560f;

    public static RaceProgress Build(GameObject innerPanel, VestraGamePlay g)
    {
        var holder = Group(innerPanel, "RaceBar");
        RectTransform.Of(holder).AnchoredPosition = Position;
        var bar = Group(holder, "Content");
        var line = Box(bar, "Line", new Vector2(Length, 16f), Vector2.Zero, GameUi.Chip, "pill");
        Icon(bar, "Finish", "trophy", new Vector2(60f), new Vector2(Length / 2f + 40f, 0f), Gold).RaycastTarget = false;
        return holder.AddComponent<RaceProgress>(r =>
        {
            r.gameplay = g;
            r.content = bar;
            r.track = RectTransform.Of(line);
            r.playerMarker = Tag(bar, "You", "YOU", Pink, 32f);
            r.rivalMarker = Tag(bar, "Rival", "RIVAL", Purple, -32f);
            r.gap = Label(bar, "Gap", "", new Vector2(Length, 44f), new Vector2(0f, -82f), 30f, Ink, bold: true);
            r.gap.RaycastTarget = false;
        });
    }

    private static RectTransform Tag(GameObject bar, string name, string caption, Color color, float y)
    {
        var tag = Box(bar, name, new Vector2(110f, 44f), new Vector2(-Length / 2f, y), color, "pill");
        // A dot on the line under the tag marks exactly where the runner is.
        Box(tag, "Dot", new Vector2(28f), new Vector2(0f, -y), color, "circle").GetComponent<Image>()!.RaycastTarget = false;
        Label(tag, "Caption", caption, new Vector2(110f, 44f), Vector2.Zero, 26f, Color.White, bold: true).RaycastTarget = false;
        tag.GetComponent<Image>()!.RaycastTarget = false;
        return RectTransform.Of(tag);
    }
}
