using System.Reflection;
using Vestra.Desktop.Hosting;
using Vestra.Desktop.Rendering;
using Vestra.Desktop.Showcase;
using Vestra.Engine;
using Vestra.Game;
using Vestra.Testing;

namespace Vestra.Desktop.Tests.Rendering;

/// <summary>
/// Every scene of the program, built and run for a few seconds headless: each sprite name an image
/// of it carries, or a component keeps for one, is one the renderer draws, since a name it does not know silently draws a plain shape.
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
            // Components keep the names they put on their images later (a tick once revealed, a chosen style).
            foreach (var component in GameObject.FindObjectsOfType<Component>(includeInactive: true))
                foreach (var field in SpriteFields(component.GetType()))
                    if (field.GetValue(component) is string { Length: > 0 } sprite && IconNames.Lookup(sprite) == IconKind.None)
                        unknown.TryAdd(sprite, $"{PathOf(component.GameObject)} ({component.GetType().Name}.{field.Name})");
        }
        host.Scenes.SceneLoaded += Collect;
        host.Scenes.LoadScene(scene == ShowcaseScene.Name ? ShowcaseScene.BuildIndex : GameScenes.SplashIndex);
        host.Until(() => host.Scenes.ActiveSceneName == scene, 30, $"the splash handing over to {scene}");
        host.Seconds(5);
        Collect(host.Scenes.ActiveScene);
        Assert.True(unknown.Count == 0, string.Join("\n", unknown.Select(u => $"{scene}: \"{u.Key}\" on {u.Value} is no icon the renderer draws")));
    }

    /// <summary>The public text fields of a component that hold a sprite name, by the names the game gives them ("tickImage", "rightSprite", "wrongIcon").</summary>
    private static IEnumerable<FieldInfo> SpriteFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(string)
            && (f.Name.EndsWith("Image", StringComparison.Ordinal) || f.Name.EndsWith("Sprite", StringComparison.Ordinal) || f.Name.EndsWith("Icon", StringComparison.Ordinal)));

    private static string PathOf(GameObject o) => o.Transform.Parent is { } parent ? $"{PathOf(parent.GameObject)}/{o.Name}" : o.Name;
}
