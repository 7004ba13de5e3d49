using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>The game's title as the splash and the main menu show it: a glow, a star and the two-colour name.</summary>
public static class TitleLogo
{
    /// <summary>Builds the logo with its glow centred at <paramref name="centre"/>.</summary>
    public static void Build(GameObject parent, Vector2 centre)
    {
        Box(parent, "Glow", new Vector2(780f), centre, Glass, "circle");
        Icon(parent, "Star", "star", new Vector2(260f), centre + new Vector2(0f, 120f), Gold);
        Label(parent, "Title", "VESTRA", new Vector2(1000f, 200f), centre + new Vector2(0f, -140f), 170f, Color.White, bold: true);
        Label(parent, "Title2", "RUNWAY", new Vector2(1000f, 160f), centre + new Vector2(0f, -290f), 120f, Gold, bold: true);
    }
}
