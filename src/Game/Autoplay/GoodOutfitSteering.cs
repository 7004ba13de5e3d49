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
    private ObstaclesSection? _obstacles;

    protected override void Plan(LevelFile level, List<Waypoint> goTo, List<Waypoint> avoid)
    {
        _obstacles = level.Section<ObstaclesSection>();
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

}
