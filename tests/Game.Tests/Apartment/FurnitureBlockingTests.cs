/*
 * Walks the avatar straight at an owned couch and checks that it stops in front. The couch is
 * either unlocked in the preferences before the scene loads or bought during the visit by standing
 * on its spot; both ways lead to the same walk.
 */
namespace Vestra.Game.Tests.Apartment;

/// <summary>Furniture the player owns stops the avatar, whether bought in an earlier visit or just now.</summary>
public class FurnitureBlockingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Owned_furniture_stops_the_avatar(bool boughtEarlier)
    {
        using var run = new ApartmentRun(coins: 500, before: p =>
        {
            p.SetInt("RoomPopUp", 1);
            if (boughtEarlier) p.SetInt("IsUnlockedCouch", 1);
        });
        var couch = run.Object("Couch");
        if (!boughtEarlier)
        {
            run.StandOn("Couch");
            Assert.True(run.Until(() => couch.IsUnlocked == 1, 10), "the couch was never bought");
            ItemSelectionHandler.instance!.itemSelectionScreen!.SetActive(false);
        }
        run.Seconds(2);
        // Triggers do not block, so they are skipped; the widest active solid collider stands for
        // the couch's body.
        var solid = couch.GetComponentsInChildren<BoxCollider>().Where(c => !c.IsTrigger && c.GameObject.ActiveInHierarchy).OrderByDescending(c => c.Bounds.Size.X).First();
        var front = solid.Bounds.Min.Z;
        var avatar = run.Avatar;
        var controller = avatar.GetComponent<CharacterController>()!;
        var centre = solid.Bounds.Center;
        avatar.Transform.Position = new Vector3(centre.X, avatar.Transform.Position.Y, front - 2f);
        run.Frames(2);
        for (int i = 0; i < 120; i++)
        {
            // 120 moves of 0.05 make 6 units from a start 2 units before the front, so an
            // unblocked avatar would end well past it.
            controller.Move(new Vector3(0f, 0f, 0.05f));
            run.Frames(1);
        }
        Assert.True(avatar.Transform.Position.Z < front, $"the avatar reached z {avatar.Transform.Position.Z:0.00}, inside the couch from {front:0.00}");
    }
}
