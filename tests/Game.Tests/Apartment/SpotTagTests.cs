/*
 * Places the avatar at several points of the apartment and compares the screen rectangles of the
 * visible tags with each other, with the active interface parts the layout must keep clear, and
 * with the spots they belong to. The tags are WorldAnchor components, and those not on screen are
 * left out.
 */
using Vestra.Game.Tests.Scenes;

namespace Vestra.Game.Tests.Apartment;

/// <summary>The spots' tags stand on their spots and never overlap each other or the interface.</summary>
public class SpotTagTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shown_tags_stand_clear_of_each_other_and_of_the_interface(bool boughtSome)
    {
        // The before callback fills the saved values ahead of the run, so the scene is already
        // built with the couch bought or not.
        using var run = new ApartmentRun(coins: 500, before: p =>
        {
            p.SetInt("RoomPopUp", 1);
            if (boughtSome) p.SetInt("IsUnlockedCouch", 1);
        });
        var layout = GameObject.FindObjectOfType<TagLayout>()!;
        foreach (var spot in new[] { new Vector3(0f, 0.05f, -3.2f), new Vector3(-3f, 0.05f, 2f), new Vector3(3f, 0.05f, 4f) })
        {
            run.Avatar.Transform.Position = spot;
            // Frames must pass after the move, since the tags are read at the positions they reach
            // once the view has followed the avatar.
            run.Frames(90);
            var shown = GameObject.FindObjectsOfType<WorldAnchor>().Where(a => a.OnScreen).ToList();
            // Without this, a view with no tags would pass the loops below without comparing
            // anything.
            Assert.NotEmpty(shown);
            var rects = shown.Select(a => UiChecks.Rect(a.GameObject)).ToList();
            for (int i = 0; i < rects.Count; i++)
            {
                // Starting at i + 1 compares each pair once and keeps a tag from being compared
                // with itself.
                for (int j = i + 1; j < rects.Count; j++)
                    Assert.False(UiChecks.Overlap(rects[i], rects[j]), $"{shown[i].Name} overlaps {shown[j].Name}");
                foreach (var ui in layout.keepClear.Where(r => r.GameObject.ActiveInHierarchy))
                    Assert.False(UiChecks.Overlap(rects[i], ui.CanvasRect), $"{shown[i].Name} overlaps {ui.GameObject.Name}");
            }
        }
    }

    [Fact]
    public void A_tag_stands_on_its_spot()
    {
        using var run = new ApartmentRun(coins: 500, before: p => p.SetInt("RoomPopUp", 1));
        run.Frames(60);
        var ui = UiEventSystem.Of(run.Host.Runtime);
        foreach (var tag in GameObject.FindObjectsOfType<WorldAnchor>().Where(a => a.OnScreen))
        {
            var spot = Camera.Main!.WorldToScreenPoint(tag.Target!.Position);
            // The tag's rectangle is in canvas units while the spot is projected to screen pixels,
            // so its centre is converted before the distance is taken.
            var centre = ui.CanvasToScreen(Canvas.RootOf(tag.GameObject), UiChecks.Rect(tag.GameObject).Center);
            Assert.True(Vector2.Distance(centre, new Vector2(spot.X, spot.Y)) < 40f, $"{tag.Name} stands {Vector2.Distance(centre, new Vector2(spot.X, spot.Y)):0} px from its spot");
        }
    }
}
