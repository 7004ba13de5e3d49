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
    public static string[] Names(RevoraSettings settings) => [settings.SplashSceneName, ApartmentScene.Name, GameScene.Name, settings.MainMenuSceneName];

    /// <summary>
    /// Gives the run its content and registers the scenes, each built from the run's current content
    /// set (so a reload shows in the next build). The splash hands over to <paramref name="handOffScene"/>
    /// when given (and not the splash itself), else to the main menu.
    /// </summary>
    public static GameContent Register(Runtime runtime, ContentSet content, string? handOffScene = null)
    {
        var run = GameContent.Start(runtime, content);
        // The layer's scene names are fixed for the run: the build list is registered once.
        var settings = content.Revora;
        var scenes = runtime.Scenes;
        scenes.Register(SplashIndex, settings.SplashSceneName, scene =>
            SplashScene.Build(scene, run.Current.Revora, handOffScene == settings.SplashSceneName ? null : handOffScene));
        scenes.Register(ApartmentIndex, ApartmentScene.Name, scene => ApartmentScene.Build(scene, run.Current));
        scenes.Register(GameIndex, GameScene.Name, scene => GameScene.Build(scene, run.Current));
        scenes.Register(MainMenuIndex, settings.MainMenuSceneName, scene => MainMenuScene.Build(scene, run.Current));
        return run;
    }
}
