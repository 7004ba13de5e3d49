using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>Stands in for the main menu until it is built: the product name and a line saying the game is ready.</summary>
public static class MainMenuPlaceholderScene
{
    public const string ReadyText = "Ready";

    public static void Build(Scene scene)
    {
        var screen = DialogWidgets.Screen(null, "MainMenu", 0, SplashScene.Background);
        var title = DialogWidgets.Label(screen, "ProductName", App.ProductName, new(1000, 200), new(0, 200), 110f, bold: true);
        title.Color = Color.White;
        var ready = DialogWidgets.Label(screen, "Status", ReadyText, new(1000, 120), new(0, -200), 72f);
        ready.Color = Color.White;
    }
}
