/*
 * Checks the scene manager and Template instantiation. Scenes are registered as an index, a name
 * and a builder. A load request only takes effect at a frame step, where the old objects go, the
 * builder runs and its components wake. The tests therefore request a load, run a frame and then
 * look objects up by name.
 */
namespace Vestra.Engine.Tests.Scenes;

public class SceneTests
{
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so it counts the wakings of every Marker in the class. A test that reads it has
        /// to set it to zero first.
        /// </summary>
        public static int Awakes;
        protected internal override void Awake() => Awakes++;
    }

    /// <summary>
    /// Scenes 0 and 3 carry a Marker, so their activation can be seen through Awakes as well as
    /// through the active scene's name.
    /// </summary>
    private static void RegisterBuildList(SceneManager scenes)
    {
        scenes.Register(0, "Splash", _ => new GameObject("splash-root").AddComponent<Marker>());
        scenes.Register(1, "Apartment", _ => new GameObject("apartment-root"));
        scenes.Register(2, "Game", _ => new GameObject("game-root"));
        scenes.Register(3, "MainMenu", _ => new GameObject("menu-root").AddComponent<Marker>());
    }

    [Fact]
    public void Load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        using var host = new HeadlessHost();
        RegisterBuildList(host.Scenes);
        var loaded = new List<string>();
        host.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        host.Scenes.LoadScene(0);
        // The request alone changes nothing; the scene that was active at the start stays until
        // the frame runs.
        Assert.Equal("Untitled", host.Scenes.ActiveSceneName);
        host.Frame();
        Assert.Equal("Splash", host.Scenes.ActiveSceneName);

        var survivor = new GameObject("survivor");
        GameObject.DontDestroyOnLoad(survivor);
        // Fetched before the load, because afterwards it can't be found by name, and the test
        // needs the reference to see that it is dead.
        var leftover = GameObject.Find("splash-root")!;
        host.Scenes.LoadScene("MainMenu");
        host.Frame();

        Assert.Equal(new[] { "Splash", "MainMenu" }, loaded);
        Assert.True(survivor.IsLive());
        Assert.False(leftover.IsLive());
        Assert.NotNull(GameObject.Find("menu-root"));
        Assert.Null(GameObject.Find("splash-root"));
    }

    [Fact]
    public void Background_load_holds_activation_until_released()
    {
        using var host = new HeadlessHost();
        RegisterBuildList(host.Scenes);
        host.Scenes.LoadScene(0);
        host.Frame();
        // Loading Splash has already woken one Marker, so the count starts again here.
        Marker.Awakes = 0;

        var op = host.Scenes.LoadSceneAsync(3);
        op.AllowSceneActivation = false;
        bool completed = false;
        op.Completed += _ => completed = true;
        // Many more frames than the load needs: progress stops at 0.9 and no Marker of the new
        // scene wakes while activation is held back.
        host.Frames(30);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("Splash", host.Scenes.ActiveSceneName);
        Assert.Equal(0, Marker.Awakes);

        op.AllowSceneActivation = true;
        // One frame after the release is enough to activate the scene, raise Completed and wake
        // its single Marker.
        host.Frame();
        Assert.True(op.IsDone && completed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("MainMenu", host.Scenes.ActiveSceneName);
        Assert.Equal(1, Marker.Awakes);
    }

    [Fact]
    public void Scene_objects_wake_after_the_whole_scene_is_built()
    {
        using var host = new HeadlessHost();
        GameObject? sibling = null;
        host.Scenes.Register(2, "Game", _ =>
        {
            var a = new GameObject("a");
            // The component is added before "b" exists. Its Awake finds "b" only if waking waits
            // until the builder has returned; an Awake run at once would leave sibling null.
            a.AddComponent<Finder>(f => f.Found = () => sibling = GameObject.Find("b"));
            new GameObject("b");
        });
        host.Scenes.LoadScene(2);
        host.Frame();
        Assert.NotNull(sibling);
    }

    private sealed class Finder : Behaviour
    {
        public Action? Found;
        protected internal override void Awake() => Found?.Invoke();
    }

    [Fact]
    public void Unknown_scenes_are_refused()
    {
        using var host = new HeadlessHost();
        RegisterBuildList(host.Scenes);
        // Both calls throw at the request itself, without a frame. Assert.Throws accepts only the
        // exact exception type, so the index and the name cases are told apart.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Scenes.LoadScene(9));
        Assert.Throws<ArgumentException>(() => host.Scenes.LoadScene("Nowhere"));
    }

    [Fact]
    public void Template_instantiates_at_a_pose_or_under_a_parent()
    {
        using var host = new HeadlessHost();
        var row = new Template("row", () =>
        {
            var go = new GameObject("row");
            new GameObject("cell", go.Transform).Transform.LocalPosition = new Vector3(0, 1, 0);
            return go;
        });
        var a = GameObject.Instantiate(row, new Vector3(5, 0, 0), Rotation.Euler(0, 90, 0));
        var parent = new GameObject("list").Transform;
        parent.Position = new Vector3(0, 10, 0);
        var b = GameObject.Instantiate(row, parent);

        Assert.Equal(new Vector3(5, 0, 0), a.Transform.Position);
        // The parent is at height 10, the row adds nothing and the cell sits 1 above the row,
        // which gives 11.
        Assert.Equal(new Vector3(0, 11, 0), b.Transform.GetChild(0).Position);
        Assert.Same(parent, b.Transform.Parent);
        Assert.NotSame(a, b);
    }

    /// <summary>A builder that throws leaves a half-built scene: the failure is kept with its message and the run is asked to quit.</summary>
    [Fact]
    public void A_scene_whose_builder_throws_is_reported_and_ends_the_run()
    {
        using var host = new HeadlessHost();
        RegisterBuildList(host.Scenes);
        host.Scenes.Register(4, "Broken", _ =>
        {
            // An object made before the throw, so that the build fails halfway.
            new GameObject("half");
            throw new KeyNotFoundException("No animation clip is named 'cutter-spin'.");
        });
        host.Scenes.LoadScene(0);
        host.Frame();
        // A scene that builds properly leaves no failure behind and does not ask to quit.
        Assert.Null(host.Scenes.BuildFailure);
        Assert.False(host.Runtime.Platform.QuitRequested);

        host.Scenes.LoadScene("Broken");
        // The builder's exception does not leave the frame. It is kept in BuildFailure, whose
        // message names the scene and ends with the original text.
        host.Frame();
        var failure = host.Scenes.BuildFailure;
        Assert.NotNull(failure);
        Assert.Equal("The Broken scene could not be built: No animation clip is named 'cutter-spin'.", failure.Message);
        Assert.True(host.Runtime.Platform.QuitRequested);
        Assert.Contains(host.Log.Entries(), e => e.Level == LogLevel.Error && e.Message.StartsWith("Building scene 'Broken' failed: ", StringComparison.Ordinal));
    }
}
