/*
 * Maps build indices to scene-building delegates and turns load requests into scene switches.
 * LoadScene and LoadSceneAsync only check the index and record the request, so the calling code
 * keeps running in the old scene. EndOfFrame later picks one request and hands its index to
 * Switch, which tears down the active scene's roots and runs the builder on a new scene. The find
 * methods walk the root objects of the active scene first, then those of the persistent one.
 */
namespace Vestra.Engine;

/// <summary>
/// The build list and the current scene. Loads replace the current scene at the end of the frame;
/// objects marked persistent live in a scene of their own that is never unloaded.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    /// <summary>
    /// Sorted by build index, so IndexOf returns the lowest index when two entries share a name.
    /// </summary>
    private readonly SortedDictionary<int, (string Name, Action<Scene> Build)> _buildList = new();
    private readonly List<SceneLoadOperation> _background = new();
    /// <summary>
    /// Build index requested by LoadScene, or null when none waits; a later call before the switch
    /// overwrites an earlier one.
    /// </summary>
    private int? _pendingLoad;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("Untitled", -1);
        Persistent = new Scene("DontDestroyOnLoad", -1);
    }

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }
    public string ActiveSceneName => ActiveScene.Name;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<(int Index, string Name)> BuildList => _buildList.Select(kv => (kv.Key, kv.Value.Name));

    /// <summary>
    /// Registering an index again replaces its entry.
    /// </summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => _buildList[buildIndex] = (name, build);

    public int IndexOf(string name)
    {
        foreach (var (index, entry) in _buildList)
            if (entry.Name == name) return index;
        throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
    }

    public void LoadScene(int buildIndex)
    {
        EnsureKnown(buildIndex);
        _pendingLoad = buildIndex;
    }

    public void LoadScene(string name) => LoadScene(IndexOf(name));

    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        EnsureKnown(buildIndex);
        var op = new SceneLoadOperation(buildIndex);
        _background.Add(op);
        return op;
    }

    public SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(IndexOf(name));

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == Persistent) return;
        // Must run before SetScene, while root.Scene still names the scene that lists this root.
        root.Scene.RemoveRoot(root);
        SetScene(root.Transform, Persistent);
        Persistent.AddRoot(root);
    }

    private static void SetScene(Transform t, Scene scene)
    {
        t.GameObject.Scene = scene;
        foreach (var c in t.Children) SetScene(c, scene);
    }

    /// <summary>The first scene whose builder threw; the run is asked to quit, as a half-built scene cannot be played.</summary>
    public SceneBuildFailure? BuildFailure { get; private set; }

    /// <summary>End of frame: advances background loads and performs at most one scene switch; while the game is suspended the switch waits.</summary>
    internal void EndOfFrame(bool gameSuspended)
    {
        if (gameSuspended)
        {
            // Background loads still reach 0.9 during suspension, while _pendingLoad stays
            // untouched for the first frame end after it.
            foreach (var op in _background)
                if (op.Progress < 0.9f) op.Progress = 0.9f;
            return;
        }
        int? target = _pendingLoad;
        // Cleared before the switch, so a LoadScene call made by the builder or a SceneLoaded
        // handler survives until the next frame end.
        _pendingLoad = null;
        SceneLoadOperation? activated = null;
        foreach (var op in _background)
        {
            // A new operation spends one frame end reaching 0.9 and can activate at the next at
            // the earliest: requested in frame 1, it switches at the end of frame 2.
            if (op.Progress < 0.9f) { op.Progress = 0.9f; continue; }
            // A direct LoadScene wins over background loads, which stay queued; among those that
            // are ready, the oldest request goes first.
            if (op.AllowSceneActivation && activated is null && target is null) activated = op;
        }
        if (activated is not null)
        {
            // Removed only after the loop, because changing a list while enumerating it throws.
            _background.Remove(activated);
            target = activated.BuildIndex;
        }
        if (target is int index) Switch(index);
        activated?.Complete();
    }

    private void Switch(int index)
    {
        var (name, build) = _buildList[index];
        _runtime.Prefs.Flush();
        var old = ActiveScene;
        // Counting down keeps the remaining indices valid when destroying a root takes it out of
        // the list.
        for (int i = old.Roots.Count - 1; i >= 0; i--) _runtime.Lifecycle.DestroyNow(old.Roots[i]);
        old.IsLoaded = false;
        _runtime.OnSceneUnloaded(old);
        var scene = new Scene(name, index);
        // Set before the builder runs, so searches made during the build look in the new scene.
        ActiveScene = scene;
        _runtime.Log.Debug($"Scene loaded: {name} ({index})");
        var lifecycle = _runtime.Lifecycle;
        lifecycle.BeginConstruction();
        try { build(scene); }
        catch (Exception ex)
        {
            // Keeps the first failure if a later build throws too. The exception ends here, so
            // SceneLoaded and the operation's Completed event are still raised.
            BuildFailure ??= new SceneBuildFailure(name, ex);
            _runtime.Log.Error($"Building scene '{name}' failed: {ex}");
            _runtime.Platform.Quit();
        }
        finally { lifecycle.EndConstruction(); }
        SceneLoaded?.Invoke(scene);
    }

    private void EnsureKnown(int buildIndex)
    {
        if (!_buildList.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene with this build index is in the build list.");
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                // Roots already marked for destruction are skipped along with their whole subtree.
                if (root.DestroyPending) continue;
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                if (!root.DestroyPending) root.CollectInChildren(list, includeInactive);
        return list;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindInTree(root.Transform, t => t.GameObject.CompareTag(tag));
                if (found is not null) return found;
            }
        return null;
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindInTree(root.Transform, t => t.Name == name);
                if (found is not null) return found;
            }
        return null;
    }

    internal void CollectBehaviours(List<Behaviour> into)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                root.CollectBehavioursInto(into);
    }

    /// <summary>
    /// Depth-first, parent before children, siblings in order. An inactive or dying object hides
    /// its whole subtree, so tag and name searches find active objects only.
    /// </summary>
    private static GameObject? FindInTree(Transform t, Func<Transform, bool> match)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.DestroyPending) return null;
        if (match(t)) return go;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindInTree(children[i], match);
            if (found is not null) return found;
        }
        return null;
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return Persistent;
    }
}
