using Vestra.Desktop.Hosting;
using Vestra.Desktop.Rendering;
using Vestra.Desktop.Showcase;
using Vestra.Engine;
using Vestra.Game;
using Vestra.Testing;

namespace Vestra.Desktop.Tests.Rendering;

/// <summary>
/// Every scene of the program, built and run for a few seconds headless: each sprite name an image
/// of it carries is one the renderer draws, since a name it does not know silently draws a plain shape.
/// </summary>
public class SceneSpriteTests
{
    public static TheoryData<string> Scenes() => new(StartScenes.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_sprite_a_scene_shows_is_an_icon_the_renderer_draws(string scene)
    {
        using var host = new HeadlessHost();
        StartScenes.Register(host.Runtime, ShippedContent.Set, handOffScene: scene);
        var unknown = new SortedDictionary<string, string>(StringComparer.Ordinal);
        void Collect(Scene _)
        {
            foreach (var image in GameObject.FindObjectsOfType<Image>(includeInactive: true))
                if (image.Sprite is { Length: > 0 } sprite && IconNames.Lookup(sprite) == IconKind.None)
                    unknown.TryAdd(sprite, PathOf(image.GameObject));
        }
        host.Scenes.SceneLoaded += Collect;
        host.Scenes.LoadScene(scene == ShowcaseScene.Name ? ShowcaseScene.BuildIndex : GameScenes.SplashIndex);
        host.Until(() => host.Scenes.ActiveSceneName == scene, 30, $"the splash handing over to {scene}");
        host.Seconds(5);
        Collect(host.Scenes.ActiveScene);
        Assert.True(unknown.Count == 0, string.Join("\n", unknown.Select(u => $"{scene}: \"{u.Key}\" on {u.Value} is no icon the renderer draws")));
    }

    private static string PathOf(GameObject o) => o.Transform.Parent is { } parent ? $"{PathOf(parent.GameObject)}/{o.Name}" : o.Name;
}
