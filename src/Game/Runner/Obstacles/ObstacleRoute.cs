namespace Vestra.Game;

/// <summary>
/// Where a careful player steers around what lies just ahead: off lanes that hold a barrier, a car,
/// boxes, a cutter or a bomb, and onto a jump pad or the big hole. Steering modes ask it to correct
/// the lane they would otherwise take.
/// </summary>
public static class ObstacleRoute
{
    /// <summary>How far ahead a careful player reacts (units along the track).</summary>
    public const float LookAhead = 14f;
    /// <summary>Room kept between the runner's middle and a hazard's edge: half the runner and a little more.</summary>
    public const float Clearance = 0.75f;

    /// <summary>The lane to take instead of <paramref name="wantedX"/> at distance <paramref name="z"/>, within ±<paramref name="maxX"/>.</summary>
    public static float Adjust(ObstaclesSection? obstacles, float z, float wantedX, float maxX)
    {
        if (obstacles is null) return wantedX;
        float x = wantedX;
        // Asked every frame: walked by index, since a foreach over the read-only list would box its enumerator.
        var entries = obstacles.Entries;
        for (int i = 0; i < entries.Count; i++)
        {
            var o = entries[i];
            if (o.Z < z - 0.5f) continue;
            if (o.Z > z + LookAhead) break;
            switch (o.Kind)
            {
                case ObstacleKind.Block or ObstacleKind.Boxes or ObstacleKind.Car or ObstacleKind.Cutter or ObstacleKind.Bomb:
                    x = Avoid(x, o.X - o.Width / 2f - Clearance, o.X + o.Width / 2f + Clearance, maxX);
                    break;
                case ObstacleKind.Jump:
                    return Math.Clamp(x, o.X - o.Width / 2f + Clearance * 0.5f, o.X + o.Width / 2f - Clearance * 0.5f);
                case ObstacleKind.Holes:
                    return ObstacleBuilder.BigHoleX;
            }
        }
        return x;
    }

    /// <summary>Steps out of a forbidden stretch of lanes to the nearer side that stays on the track.</summary>
    private static float Avoid(float x, float from, float to, float maxX)
    {
        if (x <= from || x >= to) return x;
        bool leftOpen = from >= -maxX, rightOpen = to <= maxX;
        if (leftOpen && (!rightOpen || x - from < to - x)) return from;
        return rightOpen ? to : x;
    }
}
