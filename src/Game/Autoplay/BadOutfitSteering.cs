namespace Vestra.Game;

/// <summary>"--autoplay bad": the wrong item of every row and the trash, around the shower, and the drone ride as soon as it is offered.</summary>
[AutoplayMode("bad")]
public sealed class BadOutfitSteering : OutfitSteering
{
    /// <summary>Where a careless player is settled enough to take the ride, and how far the ride carries (boarding, the ride at its speed, the drop).</summary>
    public const float RideFrom = 30f, RideReach = 120f;

    private float _finishZ;

    /// <summary>A careless player takes the ride for a video whatever it passes by, as long as it comes down before the finish.</summary>
    public override bool WantsRide(float z) => z >= RideFrom && z + RideReach < _finishZ;

    protected override void Plan(LevelFile level, List<Waypoint> goTo, List<Waypoint> avoid)
    {
        _finishZ = level.Section<FinishSection>()?.Z ?? 0f;
        AddRows(level, goTo, right: false);
        if (level.Section<DressSection>() is not { } dress) return;
        if (dress.Trash is { } trash) goTo.Add(new Waypoint(trash.Z, trash.Z, trash.X));
        if (dress.Shower is { } shower) avoid.Add(new Waypoint(shower.Z, shower.Z, shower.X));
    }
}
