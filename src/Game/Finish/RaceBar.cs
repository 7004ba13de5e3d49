using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>Builds the race bar under the power bar: a line to a trophy, with a "YOU" tag above it and a "RIVAL" tag below; shown until the run ends.</summary>
public static class RaceBar
{
    public static readonly Vector2 Position = new(150f, 600f);
    public const float Length = 560f;

    public static RaceProgress Build(GameObject innerPanel, VestraGamePlay g)
    {
        var holder = Group(innerPanel, "RaceBar");
        RectTransform.Of(holder).AnchoredPosition = Position;
        var bar = Group(holder, "Content");
        var line = Box(bar, "Line", new Vector2(Length, 16f), Vector2.Zero, new Color(0.16f, 0.1f, 0.24f, 0.45f), "pill");
        Icon(bar, "Finish", "trophy", new Vector2(60f), new Vector2(Length / 2f + 40f, 0f), Gold).RaycastTarget = false;
        return holder.AddComponent<RaceProgress>(r =>
        {
            r.gameplay = g;
            r.content = bar;
            r.track = RectTransform.Of(line);
            r.playerMarker = Tag(bar, "You", "YOU", Pink, 32f);
            r.rivalMarker = Tag(bar, "Rival", "RIVAL", Purple, -32f);
        });
    }

    private static RectTransform Tag(GameObject bar, string name, string caption, Color color, float y)
    {
        var tag = Box(bar, name, new Vector2(110f, 44f), new Vector2(-Length / 2f, y), color, "pill");
        Label(tag, "Caption", caption, new Vector2(110f, 44f), Vector2.Zero, 26f, Color.White, bold: true).RaycastTarget = false;
        tag.GetComponent<Image>()!.RaycastTarget = false;
        return RectTransform.Of(tag);
    }
}
