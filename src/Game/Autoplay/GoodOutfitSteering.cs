namespace Vestra.Game;

/// <summary>
/// "--autoplay good": the right item of every row, the cash (the overhead cash once it drops), the power
/// pick-ups, the shower, the money bag and the spin, around
/// the trash, and past every obstacle as a careful player goes: onto jump pads and the big hole, around
/// what blocks a lane.
/// </summary>
[AutoplayMode("good")]
public sealed class GoodOutfitSteering : OutfitSteering
{
    /// <summary>How far a ride carries the runner (boarding, the ride and the drop at the run's speed), and the room it leaves before the finish.</summary>
    public const float RideReach = 90f, RideFinishRoom = 20f;

    private ObstaclesSection? _obstacles;
    private readonly List<float> _powerAt = new();
    private float _finishZ;

    protected override void Plan(LevelFile level, List<Waypoint> goTo, List<Waypoint> avoid)
    {
        _obstacles = level.Section<ObstaclesSection>();
        _finishZ = level.Section<FinishSection>()?.Z ?? 0f;
        _powerAt.Clear();
        if (level.Section<DressSection>() is { } withPower)
            foreach (var p in withPower.Power) _powerAt.Add(p.Z);
        AddRows(level, goTo, right: true);
        if (_obstacles is not null)
            foreach (var o in _obstacles.Entries)
                switch (o.Kind)
                {
                    case ObstacleKind.MoneyBag or ObstacleKind.Spin: goTo.Add(new Waypoint(o.Z, o.Z, o.X)); break;
                    case ObstacleKind.CashDrop: goTo.Add(new Waypoint(o.Z, o.End, o.X)); break;
                }
        if (level.Section<CashSection>() is { } cash)
            foreach (var row in cash.Rows) goTo.Add(new Waypoint(row.Z, row.Z + (row.Count - 1) * row.Spacing, row.X));
        if (level.Section<DressSection>() is not { } dress) return;
        foreach (var p in dress.Power) goTo.Add(new Waypoint(p.Z, p.Z, p.X));
        if (dress.Shower is { } shower) goTo.Add(new Waypoint(shower.Z, shower.Z, shower.X));
        if (dress.Trash is { } trash) avoid.Add(new Waypoint(trash.Z, trash.Z, trash.X));
    }

    protected override float Route(float z, float lane, float maxX) => ObstacleRoute.Adjust(_obstacles, z, lane, maxX);

    /// <summary>
    /// A careful player takes the drone where it costs nothing: it still dresses from the drone, but a power
    /// pick-up taken hanging gives no power and it cannot steer round an obstacle, so it rides only where
    /// neither lies within the ride's reach, and lands well before the finish.
    /// </summary>
    public override bool WantsRide(float z)
    {
        if (z + RideReach > _finishZ - RideFinishRoom) return false;
        foreach (float p in _powerAt)
            if (p >= z && p <= z + RideReach) return false;
        if (_obstacles is not null)
            foreach (var o in _obstacles.Entries)
                if (o.End >= z && o.Z <= z + RideReach) return false;
        return true;
    }
}
