namespace Vestra.Game;

/// <summary>"--autoplay bad": the wrong item of every row and the trash, around the shower.</summary>
[AutoplayMode("bad")]
public sealed class BadOutfitSteering : OutfitSteering
{
    protected override void Plan(LevelFile level, List<Waypoint> goTo, List<Waypoint> avoid)
    {
        AddRows(level, goTo, right: false);
        if (level.Section<DressSection>() is not { } dress) return;
        if (dress.Trash is { } trash) goTo.Add(new Waypoint(trash.Z, trash.Z, trash.X));
        if (dress.Shower is { } shower) avoid.Add(new Waypoint(shower.Z, shower.Z, shower.X));
    }
}
