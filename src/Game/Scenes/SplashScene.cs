using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The first scene of every run: the layer's service object, which outlives it, and the splash look.
/// The layer's start-up hands over to the main menu, or to the scene a run was started in.
/// </summary>
public static class SplashScene
{
    public static readonly PaletteColor Background = new("splash");

    public static void Build(Scene scene, RevoraSettings settings, string? handOffScene = null)
    {
        var revora = RevoraServiceObject.Build(settings);
        if (handOffScene is not null) revora.HandOffSceneName = handOffScene;
        // The colour fills the whole window; the logo and the bar stay in the fitted picture, as on the menu it leads to.
        var look = DialogWidgets.Screen(null, "SplashLook", 0, Background);
        var logo = GameUi.Canvas("SplashLogo", 1);
        TitleLogo.Build(logo, new Vector2(0f, 300f));
        var fill = GameUi.Bar(logo, "Progress", new Vector2(760f, 60f), new Vector2(0f, -420f), GameUi.BarBack, GameUi.Gold);
        look.AddComponent<SplashProgress>(p => p.Fill = fill);
    }
}
