namespace Vestra.Game;

/// <summary>A hole in a wall: a big one the runner dives through, a small one it does not fit.</summary>
public sealed class HoleJump : RunnerTrigger
{
    public enum Wall
    {
        Big = 0,
        Small = 1,
    }

    public Wall wall;

    protected override string? LogLine => "Dive To Hole";

    protected override void Act(VestraPlayerController runner)
    {
        if (wall == Wall.Big) runner.DiveToWallBigHole();
        else if (wall == Wall.Small) runner.DiveToWallSmallHole();
    }
}
