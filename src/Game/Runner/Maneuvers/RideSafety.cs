using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// A runner hanging from the drone flies over the track: hazards and pick-ups beneath it neither hurt
/// nor dress it, and it lets go only where the ground under it is clear. Maneuvers that end a ride on
/// purpose (the finish jump, the holes, the pool) still act on it.
/// </summary>
public static class RideSafety
{
    /// <summary>Metres ahead of the runner that must be clear for it to land.</summary>
    public const float LandingRoom = 3f;

    /// <summary>Whether <paramref name="other"/> belongs to a runner riding the drone.</summary>
    public static bool Riding(Collider other) => other.GetComponentInParent<VestraPlayerController>() is { isDroneRide: true };

    /// <summary>Whether a trigger is one the ride passes over: a hazard or a pick-up that changes the outfit or the power.</summary>
    public static bool PassedOver(Collider c) => c.IsTrigger && (c.GetComponent<Bomb>() is not null || c.GetComponent<Cutter>() is not null
        || c.GetComponent<Wall>() is not null || c.GetComponent<VestraCollisionDetector>() is not null || c.GetComponent<Trash>() is not null
        || c.GetComponent<SpecialItem>() is not null || c.GetComponent<WaterShower>() is not null);

    /// <summary>The triggers of the scene a ride passes over, gathered once when the ride is to end.</summary>
    public static List<Collider> Beneath()
    {
        var list = new List<Collider>();
        foreach (var c in GameObject.FindObjectsOfType<Collider>())
            if (PassedOver(c)) list.Add(c);
        return list;
    }

    /// <summary>Whether the runner, with <see cref="LandingRoom"/> ahead of it, stands clear of every trigger given.</summary>
    public static bool ClearToLand(Collider runner, List<Collider> beneath)
    {
        var b = runner.Bounds;
        var room = new Bounds(b.Min, b.Max + new System.Numerics.Vector3(0f, 0f, LandingRoom));
        foreach (var c in beneath)
            if (c.IsLive() && c.GameObject.ActiveInHierarchy && c.Enabled && c.Bounds.Intersects(room)) return false;
        return true;
    }
}
