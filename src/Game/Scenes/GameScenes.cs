using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>The build list: the splash (0), the apartment (1), the game (2) and the main menu (3).</summary>
public static class GameScenes
{
    public const int SplashIndex = 0;
    public const int ApartmentIndex = 1;
    public const int GameIndex = 2;
    public const int MainMenuIndex = 3;

    /// <summary>The names of the build list, in build order.</summary>
    public static string[] Names(RevoraSettings? settings = null)
    {
        settings ??= RevoraSettings.Load();
        return [settings.SplashSceneName, ApartmentScene.Name, GameScene.Name, settings.MainMenuSceneName];
    }

    /// <summary>
    /// Registers the scenes; the layer's settings come from the shipped file unless given. The splash
    /// hands over to <paramref name="handOffScene"/> when given (and not the splash itself), else to the main menu.
    /// </summary>
    public static void Register(SceneManager scenes, RevoraSettings? settings = null, string? handOffScene = null)
    {
        settings ??= RevoraSettings.Load();
        scenes.Register(SplashIndex, settings.SplashSceneName, scene =>
            SplashScene.Build(scene, settings, handOffScene == settings.SplashSceneName ? null : handOffScene));
        scenes.Register(ApartmentIndex, ApartmentScene.Name, ApartmentScene.Build);
        scenes.Register(GameIndex, GameScene.Name, GameScene.Build);
        scenes.Register(MainMenuIndex, settings.MainMenuSceneName, MainMenuScene.Build);
    }
}
