using Vestra.Desktop.Cli;
using Vestra.Desktop.Showcase;
using Vestra.Engine;

namespace Vestra.Desktop.Hosting;

/// <summary>The scenes the program knows and the one a run opens.</summary>
public static class StartScenes
{
    /// <summary>The scene a plain run opens.</summary>
    public const string Default = ShowcaseScene.Name;

    public static void Register(SceneManager scenes) => scenes.Register(ShowcaseScene.BuildIndex, ShowcaseScene.Name, ShowcaseScene.Build);

    public static string Choose(LaunchOptions options) => options.Showcase ? ShowcaseScene.Name : Default;

    /// <summary>The engine settings a run uses, headless or in a window.</summary>
    public static RuntimeOptions RuntimeOptions(LaunchOptions options, int screenWidth, int screenHeight)
    {
        var runtime = new RuntimeOptions
        {
            DataDir = options.DataDir,
            Reachable = !options.Offline,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
        if (options.Seed is int seed) runtime.Seed = seed;
        return runtime;
    }
}
