namespace Vestra.Game;

/// <summary>"--autoplay bad": the wrong item of every row and the trash, around the shower.</summary>
[AutoplayMode("bad")]
public sealed class BadOutfitSteering : OutfitSteering
{
    protected override void Plan(LevelFile level, List<Waypoint> goTo, List<Waypoint> avoid)
    {
        AddRows(level, goTo, right: false);
        if (level.Section<DressSection>() is not { } dress) return;
        goTo.Add(new Waypoint(dress.Trash.Z, dress.Trash.Z, dress.Trash.X));
        avoid.Add(new Waypoint(dress.Shower.Z, dress.Shower.Z, dress.Shower.X));
    }
}
