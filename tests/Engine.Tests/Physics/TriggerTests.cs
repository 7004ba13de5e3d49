/*
 * Checks when trigger callbacks are sent, to whom and in what order. Tests place a trigger and a
 * body with PhysicsScene, attach probes to both sides, run frames and compare the journals. An
 * overlap gives Enter in its first step, Stay in each later one and Exit once it ends, and both
 * objects hear of it. Later tests move triggers through their parents, or remove colliders and
 * throw from inside a callback, to check that the remaining side still gets a consistent sequence.
 */
namespace Vestra.Engine.Tests.Physics;

using static PhysicsScene;

public class TriggerTests
{
    // 0.02 s frames make one physics step per frame; the unit body advances 0.5 per step through a
    // unit trigger at z = 5 and overlaps it (touching does not count) at z = 4.5, 5.0 and 5.5.
    [Theory]
    [InlineData(BodyKind.KinematicRigidbody)]
    [InlineData(BodyKind.ChildOfRigidbody)]
    [InlineData(BodyKind.CharacterController)]
    public void A_body_passing_through_a_trigger_enters_stays_each_step_and_exits(BodyKind kind)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var trigger = Trigger("item", new Vector3(0f, 0f, 5f));
        var (root, collider) = Body(kind, "runner", Vector3.Zero);
        var onTrigger = Probe(trigger.GameObject);
        var alsoOnTrigger = Probe(trigger.GameObject);
        var onBody = Probe(root);
        // Every component hears it: a second one on the body, or the one on a child collider's own object.
        var alsoOnBody = Probe(collider.GameObject);

        for (int step = 0; step < 16; step++)
        {
            // Moves before the frame, so its physics step already sees the new place. Steps 9, 10
            // and 11 overlap at 4.5, 5.0 and 5.5, and step 12 at 6.0 only touches, which gives
            // Enter, Stay, Stay, Exit.
            root.Transform.Position += new Vector3(0f, 0f, 0.5f);
            host.Frame();
        }

        var expected = new[] { "Enter", "Stay", "Stay", "Exit" };
        // Each side hears the other's name. The trigger hears that of the collider, not of the
        // root, which differ for ChildOfRigidbody.
        Assert.Equal(expected.Select(e => $"{e} {collider.Name}"), onTrigger.Journal);
        Assert.Equal(onTrigger.Journal, alsoOnTrigger.Journal);
        Assert.Equal(expected.Select(e => $"{e} item"), onBody.Journal);
        Assert.Equal(onBody.Journal, alsoOnBody.Journal);
    }

    [Theory]
    [InlineData(0.02f, 3)]
    [InlineData(0.1f, 15)]
    public void Stay_comes_once_per_physics_step_not_per_frame(float frameDelta, int steps)
    {
        using var host = new HeadlessHost(frameDelta: frameDelta);
        var trigger = Trigger("pad", Vector3.Zero);
        var probe = Probe(trigger.GameObject);
        var (root, _) = Body(BodyKind.CharacterController, "avatar", new Vector3(0f, 0f, 0.5f));
        // Three frames of 0.02 s make 3 steps, and three of 0.1 s make 15. The first step sends
        // Enter, which leaves 2 or 14 for Stay.
        host.Frames(3);
        Assert.Equal(1, probe.Count("Enter"));
        Assert.Equal(steps - 1, probe.Count("Stay"));

        root.Transform.Position = new Vector3(0f, 0f, 10f);
        host.Frame();
        Assert.Equal(1, probe.Count("Exit"));
        // The frame that sends Exit adds no Stay, even when it holds five steps.
        Assert.Equal(steps - 1, probe.Count("Stay"));
    }

    [Theory]
    [InlineData(BodyKind.None, true, BodyKind.None, true, false)]
    [InlineData(BodyKind.None, false, BodyKind.None, false, false)]
    [InlineData(BodyKind.KinematicRigidbody, false, BodyKind.None, false, false)]
    [InlineData(BodyKind.KinematicRigidbody, false, BodyKind.None, true, true)]
    [InlineData(BodyKind.KinematicRigidbody, true, BodyKind.None, true, true)]
    [InlineData(BodyKind.CharacterController, false, BodyKind.KinematicRigidbody, true, true)]
    [InlineData(BodyKind.KinematicRigidbody, false, BodyKind.KinematicRigidbody, false, false)]
    public void Events_need_a_trigger_and_a_body(BodyKind kindA, bool triggerA, BodyKind kindB, bool triggerB, bool events)
    {
        // The rows show that two bare triggers, or two solids, stay silent. One trigger and one
        // body are enough, on the same collider or on different ones, and a CharacterController
        // counts as a body without a Rigidbody.
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var a = Body(kindA, "a", Vector3.Zero, triggerA);
        // Half a unit apart, the two unit boxes overlap from the first step, so silence can only
        // come from the kinds and trigger flags.
        var b = Body(kindB, "b", new Vector3(0.5f, 0f, 0f), triggerB);
        var probeA = Probe(a.Root);
        var probeB = Probe(b.Root);
        host.Frames(2);

        Assert.Equal(events ? new[] { "Enter b", "Stay b" } : Array.Empty<string>(), probeA.Journal);
        Assert.Equal(events ? new[] { "Enter a", "Stay a" } : Array.Empty<string>(), probeB.Journal);
    }

    [Fact]
    public void Colliders_of_one_body_never_pair_with_each_other()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var (root, _) = Body(BodyKind.KinematicRigidbody, "runner", Vector3.Zero);
        // Sits right on top of the root's own collider, so the two overlap throughout.
        var sensor = new GameObject("sensor", root.Transform).AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var probe = Probe(root);
        host.Frames(2);
        Assert.Empty(probe.Journal);
        // The sensor finds its rigidbody on the parent, which makes both colliders part of one
        // body.
        Assert.Same(root.GetComponent<Rigidbody>(), sensor.AttachedRigidbody);
    }

    [Fact]
    public void A_trigger_moved_through_its_parent_is_found_where_it_now_is()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var level = new GameObject("level");
        var cash = new GameObject("cash", level.Transform);
        cash.Transform.LocalPosition = new Vector3(0f, 0f, 40f);
        cash.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var (root, _) = Body(BodyKind.KinematicRigidbody, "runner", Vector3.Zero);
        var probe = Probe(root);
        host.Frame();
        Assert.Empty(probe.Journal);

        // Moves only the parent: 40 - 40 puts the trigger on the runner while its local position
        // stays the same. A check of the collider's own transform values alone would miss this.
        level.Transform.Position = new Vector3(0f, 0f, -40f);
        host.Frame();
        Assert.Equal(new[] { "Enter cash" }, probe.Journal);
    }

    public enum Removal { DeactivateTrigger, DisableTriggerCollider, DestroyTrigger }

    // The trigger reacts to its own enter by going away, as pick-ups and the finish line do.
    [Theory]
    [InlineData(Removal.DeactivateTrigger, new[] { "Enter runner" }, new[] { "Enter item", "Exit item" })]
    [InlineData(Removal.DisableTriggerCollider, new[] { "Enter runner", "Exit runner" }, new[] { "Enter item", "Exit item" })]
    [InlineData(Removal.DestroyTrigger, new[] { "Enter runner" }, new[] { "Enter item", "Exit item" })]
    public void A_trigger_removed_in_its_enter_callback_ends_with_an_exit_to_whoever_is_left(Removal removal, string[] triggerJournal, string[] bodyJournal)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var item = Trigger("item", Vector3.Zero);
        var (root, _) = Body(BodyKind.KinematicRigidbody, "runner", Vector3.Zero);
        var onTrigger = Probe(item.GameObject);
        var onBody = Probe(root);
        onTrigger.OnEnter = _ =>
        {
            switch (removal)
            {
                case Removal.DeactivateTrigger: item.GameObject.SetActive(false); break;
                case Removal.DisableTriggerCollider: item.Enabled = false; break;
                // Stands for DestroyTrigger.
                default: GameObject.Destroy(item.GameObject); break;
            }
        };
        // The first frame brings the Enter; the others show that the Exit comes once and nothing
        // follows it.
        host.Frames(4);

        // A deactivated or destroyed object hears no Exit of its own, but one whose collider is
        // merely disabled is still active and does. The body gets its Exit in all three cases.
        Assert.Equal(triggerJournal, onTrigger.Journal);
        Assert.Equal(bodyJournal, onBody.Journal);
    }

    [Fact]
    public void A_collider_destroyed_by_an_earlier_callback_of_the_same_step_gets_no_events()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var first = Trigger("first", Vector3.Zero);
        // Overlaps the runner from the first step, as the first trigger does, so both pairs are
        // due in the same step.
        var second = Trigger("second", new Vector3(0f, 0f, 0.25f));
        var (root, _) = Body(BodyKind.KinematicRigidbody, "runner", Vector3.Zero);
        var onBody = Probe(root);
        var onSecond = Probe(second.GameObject);
        onBody.OnEnter = other =>
        {
            // Destroys the trigger that has not reported yet. The test does not rely on which
            // comes first and works out the survivor from the journal.
            var victim = other == first ? second : first;
            GameObject.Destroy(victim.GameObject);
        };
        host.Frames(3);

        var survivor = onBody.Journal[0]["Enter ".Length..];
        // One Enter and two Stays over three frames, with no entry for the destroyed trigger, not
        // even an Exit.
        Assert.Equal(new[] { $"Enter {survivor}", $"Stay {survivor}", $"Stay {survivor}" }, onBody.Journal);
        // If the second trigger survived, its own probe heard the same three events; if it was the
        // victim, it heard none.
        Assert.Equal(survivor == "second" ? 3 : 0, onSecond.Journal.Count);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_other_side_still_hears_of_it()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var item = Trigger("item", Vector3.Zero);
        var (root, _) = Body(BodyKind.KinematicRigidbody, "runner", Vector3.Zero);
        // Throws on the trigger's side only, so the body's journal shows whether the other half of
        // the pair is still told.
        Probe(item.GameObject).OnEnter = _ => throw new InvalidOperationException("boom");
        var onBody = Probe(root);
        host.Frame();
        Assert.True(host.Log.Contains("boom"));
        Assert.Equal(new[] { "Enter item" }, onBody.Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_moved_through_its_parent_is_met_where_it_now_stands_even_after_changing_parents(bool reparent)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var oldHolder = new GameObject("old holder");
        var newHolder = new GameObject("new holder");
        var trigger = Trigger("gate", new Vector3(0f, 0f, 50f));
        // Both holders stand at the origin, so changing parents leaves the trigger at z = 50.
        trigger.Transform.SetParent(oldHolder.Transform);
        var holder = oldHolder;
        if (reparent)
        {
            trigger.Transform.SetParent(newHolder.Transform);
            holder = newHolder;
        }
        var probe = Probe(trigger.GameObject);
        Body(BodyKind.KinematicRigidbody, "runner", Vector3.Zero);
        // Lets physics see the trigger far away first, so the move below has to replace a known
        // place.
        host.Frame();
        Assert.Equal(0, probe.Count("Enter"));

        // Brings the trigger from 50 to the origin, onto the runner, through its current parent.
        holder.Transform.Position = new Vector3(0f, 0f, -50f);
        host.Frame();

        Assert.Equal(1, probe.Count("Enter"));
        // Without a change of parents the old holder is still the real one, so moving it would
        // rightly end the contact.
        if (!reparent) return;
        // The trigger no longer belongs to this holder. If physics still followed it, the trigger
        // would seem to leave the runner and send an Exit.
        oldHolder.Transform.Position = new Vector3(0f, 0f, 40f);
        host.Frame();
        Assert.Equal(0, probe.Count("Exit"));
    }
}
