namespace Vestra.Engine.Tests.UI;

public class Trigger2DTests
{
    [Fact]
    public void A_needle_over_a_zone_enters_once_stays_each_physics_step_and_exits()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);   // five physics steps per frame
        var canvas = UiScene.Canvas();
        var needle = Needle(canvas, new Vector2(540f, 960f));
        var zone = Zone(canvas, "X4", new Vector2(540f, 1100f));
        var probe = needle.GameObject.AddComponent<TriggerProbe2D>();

        host.Frames(2);
        Assert.Equal(new[] { "Enter X4" }.Concat(Enumerable.Repeat("Stay X4", 9)), probe.Journal);

        zone.Transform.LocalPosition += new Vector3(500f, 0f, 0f);
        host.Frame();
        Assert.Equal("Exit X4", probe.Journal[^1]);
        Assert.Equal(9, probe.Count("Stay"));
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, true)]    // the zone is the trigger, the needle the body
    [InlineData(false, true, false, false)]  // no body
    [InlineData(true, false, false, false)]  // a body, but no trigger
    public void Contacts_need_a_trigger_and_a_body(bool needleHasBody, bool needleIsTrigger, bool zoneIsTrigger, bool reported)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var canvas = UiScene.Canvas();
        var needle = Needle(canvas, new Vector2(540f, 960f), needleHasBody);
        needle.IsTrigger = needleIsTrigger;
        Zone(canvas, "X2", new Vector2(540f, 1100f)).IsTrigger = zoneIsTrigger;
        var probe = needle.GameObject.AddComponent<TriggerProbe2D>();
        host.Frames(3);
        Assert.Equal(reported ? 1 : 0, probe.Count("Enter"));
    }

    // A needle 400 long pivoting at its base; the zone sits up and to the right at 45 degrees.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-45f, true)]
    [InlineData(45f, false)]
    public void Boxes_turn_with_their_objects(float angle, bool overlaps)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var needle = Needle(canvas, new Vector2(540f, 960f));
        needle.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var zone = Zone(canvas, "X5", new Vector2(740f, 1160f));
        Assert.Equal(overlaps, Physics2DSystem.Overlaps(needle, zone));
    }

    [Fact]
    public void A_zone_destroyed_during_contact_ends_it_for_the_needle()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var canvas = UiScene.Canvas();
        var needle = Needle(canvas, new Vector2(540f, 960f));
        var zone = Zone(canvas, "X3", new Vector2(540f, 1100f));
        var probe = needle.GameObject.AddComponent<TriggerProbe2D>();
        host.Frames(2);
        // As with 3D colliders, a box waiting to be destroyed takes no part in the next step.
        GameObject.Destroy(zone.GameObject);
        host.Frames(3);
        Assert.Equal(new[] { "Enter X3", "Stay X3", "Exit X3" }, probe.Journal);
    }

    // Turning a box off and on again re-registers it behind the others; the contact must stay the same pair.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_turned_off_and_on_between_two_steps_keeps_its_contact(bool toggleNeedle)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var canvas = UiScene.Canvas();
        var needle = Needle(canvas, new Vector2(540f, 960f));
        var zone = Zone(canvas, "X2", new Vector2(540f, 1100f));
        var probe = needle.GameObject.AddComponent<TriggerProbe2D>();
        host.Frames(2);
        var toggled = toggleNeedle ? needle : zone;
        toggled.Enabled = false;
        toggled.Enabled = true;
        host.Frames(2);
        Assert.Equal(new[] { "Enter X2", "Stay X2", "Stay X2", "Stay X2" }, probe.Journal);
    }

    /// <summary>A thin upright trigger whose pivot is its bottom end, with a 2D body.</summary>
    private static BoxCollider2D Needle(Canvas canvas, Vector2 basePoint, bool body = true)
    {
        var go = new GameObject("needle", canvas.Transform);
        go.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0f), new(20f, 400f), basePoint - Canvas.ReferenceSize * 0.5f);
        if (body) go.AddComponent<Rigidbody2D>();
        return go.AddComponent<BoxCollider2D>(c => c.IsTrigger = true);
    }

    private static BoxCollider2D Zone(Canvas canvas, string tag, Vector2 center)
    {
        var image = UiScene.BoxAt(canvas, tag, center, new Vector2(60f, 60f));
        image.GameObject.Tag = tag;
        return image.GameObject.AddComponent<BoxCollider2D>();
    }
}
