using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Desktop.DevPanel;

/// <summary>The developer panel's reload: the run's content folder read again and the scene on screen built anew from it.</summary>
public static class ContentReload
{
    /// <summary>Reloads; returns a line saying what happened. A folder with problems keeps the content before it.</summary>
    public static string Run(Runtime runtime, GameContent content)
    {
        var problems = content.Reload();
        if (problems.Count > 0)
        {
            runtime.Log.Warning($"Content reload refused, the content before it stays:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
            return $"Not reloaded: {problems.Count} problem{(problems.Count == 1 ? "" : "s")} (below).";
        }
        var scene = runtime.Scenes.ActiveScene;
        // The splash starts the layer once per run; the scenes after it take the new content.
        if (scene.BuildIndex == GameScenes.SplashIndex) return "Reloaded; the next scene is built from it.";
        runtime.Log.Debug($"Content reloaded from {content.Current.Folder}; rebuilding {scene.Name}");
        runtime.Scenes.LoadScene(scene.BuildIndex);
        return $"Reloaded; {scene.Name} is built again.";
    }
}
