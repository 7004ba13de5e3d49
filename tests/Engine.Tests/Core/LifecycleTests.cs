/*
 * Pins down when behaviours receive their callbacks: on creation, activation, instantiation,
 * reparenting, destruction and scene reload. Tests spawn Recorder components that share one
 * journal, drive a HeadlessHost frame by frame, and compare the journal with the expected
 * sequence. Clearing the journal between steps limits a comparison to the calls made since. Awake
 * and OnEnable happen at once when an active object gets its component, whereas Start and the
 * update callbacks need a frame.
 */
namespace Vestra.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Activity is set before the component is added, so a Recorder on an inactive object does not
    /// wake here. The journal is assigned in the callback, which runs before Awake; set any later,
    /// the first entries would go to the Recorder's own default list.
    /// </summary>
    private static Recorder Spawn(string name, List<string> journal, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(name, parent);
        go.SetActive(active);
        return go.AddComponent<Recorder>(r => r.Journal = journal);
    }

    [Fact]
    public void Frame_order_is_awake_enable_then_start_fixed_update_late_on_the_next_frame()
    {
        // With this delta the frame holds exactly one fixed step, so FixedUpdate can be part of
        // the expected order. Tests that use the default delta filter those entries out instead.
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var journal = new List<string>();
        Spawn("a", journal);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        journal.Clear();
        host.Frame();
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void Configuration_given_to_AddComponent_is_visible_in_Awake()
    {
        using var host = new HeadlessHost();
        string? seen = null;
        var go = new GameObject("cfg");
        go.AddComponent<Recorder>(r => r.OnAwake = x => seen = x.Name);
        Assert.Equal("cfg", seen);
    }

    [Fact]
    public void Children_of_an_inactive_parent_wake_when_the_parent_activates_and_disable_with_it()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = Spawn("p", journal, active: false);
        Spawn("c", journal, parent.Transform);
        Assert.Empty(journal);
        Assert.False(parent.Transform.GetChild(0).GameObject.ActiveInHierarchy);

        parent.GameObject.SetActive(true);
        // Waking goes parent first, and each object gets both Awake and OnEnable before the next
        // one is touched.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable" }, journal);

        journal.Clear();
        parent.GameObject.SetActive(false);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, journal);

        journal.Clear();
        host.Frame();
        Assert.Empty(journal); // no Start or Update while inactive
        // The second activation brings OnEnable but no second Awake. Start still comes, because
        // the objects were deactivated before any frame had run, and all Starts precede the first
        // Update.
        parent.GameObject.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable", "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" },
            journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Disabled_component_wakes_but_does_not_start_until_enabled()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("d");
        var r = go.AddComponent<Recorder>(x => { x.Journal = journal; x.Enabled = false; });
        host.Frames(2);
        Assert.Equal(new[] { "d.Awake" }, journal);
        r.Enabled = true;
        host.Frame();
        // Only the first three entries matter: Awake dates from creation, and OnEnable and Start
        // follow the enabling. The update calls behind them are ignored.
        Assert.Equal(new[] { "d.Awake", "d.OnEnable", "d.Start" }, journal.Take(3));
    }

    [Fact]
    public void Object_instantiated_during_update_starts_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var template = new Template("coin", () =>
        {
            var go = new GameObject("coin");
            go.AddComponent<Recorder>(r => r.Journal = journal);
            return go;
        });
        int spawnedAt = -1;
        Spawn("spawner", new List<string>()).OnUpdate = r =>
        {
            // The spawner updates on every frame, so this guard limits it to a single coin.
            if (spawnedAt >= 0) return;
            spawnedAt = Time.FrameCount;
            GameObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        };
        host.Frame();
        // The coin woke inside Instantiate, but the frame that created it gives it neither Start
        // nor Update.
        Assert.Equal(new[] { "coin.Awake", "coin.OnEnable" }, journal);
        host.Frame();
        Assert.Equal("coin.Start", journal[2]);
        Assert.Equal(spawnedAt + 1, Time.FrameCount);
    }

    [Fact]
    public void Destroy_during_update_takes_effect_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var victim = Spawn("victim", journal);
        var child = Spawn("child", journal, victim.Transform);
        var killer = Spawn("killer", journal);
        host.Frame();
        journal.Clear();

        killer.OnUpdate = _ =>
        {
            // Destroy only marks the object here. Victim and child have already had Update in this
            // frame, yet they get no LateUpdate, and their OnDisable and OnDestroy come after the
            // killer's LateUpdate.
            GameObject.Destroy(victim.GameObject);
            Assert.True(victim.IsLive()); // still there until the frame ends
        };
        host.Frame();

        // Spawned first, the victim updated before the killer; afterwards it is torn down children first.
        Assert.Equal(new[] { "victim.Update", "child.Update", "killer.Update", "killer.LateUpdate", "child.OnDisable", "child.OnDestroy", "victim.OnDisable", "victim.OnDestroy" },
            journal.Where(j => !j.EndsWith("FixedUpdate")));
        Assert.False(victim.IsLive());
        Assert.False(child.GameObject.IsLive());
        Assert.DoesNotContain(victim, GameObject.FindObjectsOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void A_destroyed_object_gets_no_more_updates_in_the_frame_it_was_destroyed()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // The killer is spawned first so that it updates first. The victim's Update is then still
        // pending in the same frame when Destroy is called, and must be skipped.
        var killer = Spawn("killer", journal);
        var victim = Spawn("victim", journal);
        host.Frame();
        journal.Clear();
        killer.OnUpdate = _ => GameObject.Destroy(victim.GameObject);
        host.Frame();
        Assert.DoesNotContain("victim.Update", journal);
        Assert.DoesNotContain("victim.LateUpdate", journal);
        Assert.Contains("victim.OnDestroy", journal);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_with_its_object_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        Spawn("faulty", journal).OnUpdate = _ => throw new InvalidOperationException("boom");
        Spawn("next", journal);
        host.Frames(2);
        // "next" is spawned after "faulty", so its Update comes after the throw in both frames; a
        // count of 2 shows that neither frame was cut short.
        Assert.Equal(2, journal.Count(j => j == "next.Update"));
        Assert.True(host.Log.Contains("Recorder.Update on 'faulty' threw InvalidOperationException: boom"));
    }

    [Fact]
    public void Find_and_component_queries_respect_activity()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var root = Spawn("root", journal);
        var hidden = Spawn("hidden", journal, root.Transform, active: false);
        hidden.Tag = "Player";

        Assert.Same(root, GameObject.FindObjectOfType<Recorder>());
        Assert.Null(GameObject.FindWithTag("Player"));
        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>(includeInactive: true).Count);
        // The leaf hangs under the inactive "hidden". Searching upwards with inactive objects
        // included stops at "hidden", while the default search passes over it and reaches "root".
        var leaf = new GameObject("leaf", hidden.Transform);
        Assert.Same(hidden, leaf.GetComponentInParent<Recorder>(includeInactive: true));
        Assert.Same(root, leaf.GetComponentInParent<Recorder>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_that_leaves_its_parent_in_Awake_does_not_make_its_next_sibling_miss_Awake_and_OnEnable(bool builtByScene)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        void Build()
        {
            // Built directly, the parent starts inactive and its children wake together in the
            // SetActive call below. Built by the scene, it is active from the start.
            var parent = Spawn("p", journal, active: !builtByScene ? false : true);
            var leaver = Spawn("leaver", journal, parent.Transform);
            // The hook is assigned after Spawn has returned, so it acts only if the leaver has not
            // woken by then. Detaching during Awake shortens the parent's child list while the
            // children are being woken, which could make a walk by index step over "next".
            leaver.OnAwake = r =>
            {
                r.Transform.SetParent(null);
                GameObject.DontDestroyOnLoad(r.GameObject);
            };
            Spawn("next", journal, parent.Transform);
            Spawn("last", journal, parent.Transform);
            if (!builtByScene) parent.GameObject.SetActive(true);
        }
        if (builtByScene)
        {
            host.Scenes.Register(0, "Build", _ => Build());
            host.Scenes.LoadScene(0);
            host.Frame();
        }
        else Build();

        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "leaver.Awake", "leaver.OnEnable", "next.Awake", "next.OnEnable", "last.Awake", "last.OnEnable" },
            journal.Where(j => j.EndsWith("Awake") || j.EndsWith("OnEnable")));
    }

    [Theory]
    [InlineData("Awake", "itself")]
    [InlineData("OnEnable", "itself")]
    [InlineData("Awake", "its next sibling")]
    [InlineData("OnEnable", "its next sibling")]
    public void Moving_a_child_out_of_its_parent_while_the_parent_wakes_leaves_no_sibling_without_Awake_and_OnEnable(string during, string moved)
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = Spawn("p", journal, active: false);
        var mover = Spawn("mover", journal, parent.Transform);
        var next = Spawn("next", journal, parent.Transform);
        Spawn("last", journal, parent.Transform);
        // Runs from inside the mover's Awake or OnEnable and detaches either the mover or the
        // sibling after it. That sibling may not have woken yet, and must then still wake exactly
        // once although it is no longer under the parent.
        Action<Recorder> leave = r =>
        {
            var who = moved == "itself" ? r : next;
            // A second call finds no parent and does nothing.
            if (who.Transform.Parent is null) return;
            who.Transform.SetParent(null);
            GameObject.DontDestroyOnLoad(who.GameObject);
        };
        if (during == "Awake") mover.OnAwake = leave;
        else mover.OnEnabled = leave;

        parent.GameObject.SetActive(true);

        // Order between objects is left open here. Each object must have exactly one Awake
        // followed by one OnEnable, and no frame has run that could add other entries.
        foreach (var name in new[] { "p", "mover", "next", "last" })
        {
            var calls = journal.Where(j => j.StartsWith(name + ".", StringComparison.Ordinal)).ToList();
            Assert.Equal(new[] { name + ".Awake", name + ".OnEnable" }, calls);
        }
    }

    [Fact]
    public void Reloading_a_scene_keeps_the_update_loop_to_what_lives_and_destroys_keep_the_update_order()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        const int crowd = 40;
        host.Scenes.Register(0, "Crowd", _ =>
        {
            for (int i = 0; i < crowd; i++) Spawn("r" + i, journal);
        });
        for (int load = 0; load < 30; load++)
        {
            host.Scenes.LoadScene(0);
            host.Frame();
        }
        // Thirty loads create 30 × 40 = 1200 recorders, but only the last 40 are alive. The slot
        // count may therefore lie between 40 and 80, which allows some slack but no growth with
        // each load.
        Assert.InRange(host.Runtime.Lifecycle.UpdateSlots, crowd, 2 * crowd);

        var survivors = new List<string>();
        foreach (var r in GameObject.FindObjectsOfType<Recorder>())
        {
            // The name without its leading "r" is the spawn index. Multiples of three from 0 to 39
            // go, which is 14 objects, and 26 survive in the order the query returned them.
            if (int.Parse(r.Name[1..]) % 3 == 0) GameObject.Destroy(r.GameObject);
            else survivors.Add(r.Name + ".Update");
        }
        // The first frame carries out the destroys. The journal is cleared after it, so the
        // comparison sees one full frame of survivors, in unchanged order.
        host.Frame();
        journal.Clear();
        host.Frame();
        Assert.Equal(survivors, journal.Where(j => j.EndsWith(".Update")));
    }
}
