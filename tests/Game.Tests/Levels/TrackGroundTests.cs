/*
 * Builds each shipped level from its content file and probes its footprint from above on a grid of
 * points. At each point it counts the ground and road pieces whose rectangles contain it, so
 * overlaps and gaps both show up as counts.
 */
using Vestra.Testing;
using Vestra.Game;

namespace Vestra.Game.Tests.Levels;

public class TrackGroundTests
{
    /// <summary>
    /// The second argument is a count, so this gives levels 1 to 12 inclusive.
    /// </summary>
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 12));

    /// <summary>
    /// The ground lies beside the runways, not under them (every pixel of it under a runway would be
    /// shaded twice), and leaves nothing open but the track's own cuts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_ground_reaches_every_runway_edge_and_lies_under_none(int n)
    {
        using var host = new HeadlessHost();
        var reader = new ContentReader(LevelLibrary.FileName(n));
        var file = LevelFile.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelLibrary.Folder, LevelLibrary.FileName(n)), reader);
        Assert.True(file is not null, string.Join("\n", reader.Errors));
        var root = GameObject.Instantiate(LevelTemplates.Create(file!, ShippedContent.Set), Vector3.Zero, Quaternion.Identity);
        var track = file!.Section<TrackSection>()!;
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true);
        var ground = renderers.Where(r => r.Name == "Ground").ToList();
        var roads = renderers.Where(r => r.Name == "Road").ToList();
        // Roads hang under two differently named parents; only those under "Track" decide below
        // where a gap is allowed.
        var playerRoads = roads.Where(r => r.Transform.Parent!.Name == "Track").ToList();
        Assert.NotEmpty(ground);
        Assert.Equal(2, roads.Select(r => r.Transform.Parent!.Name).Distinct().Count());

        float half = track.Width * 6f;
        // The 0.37 and 0.13 offsets keep the samples off round coordinates, where piece edges are
        // likely to meet.
        for (float z = -TrackSection.RunUp - TrackSection.Horizon + 0.37f; z < track.Length + TrackSection.RunUp + TrackSection.Horizon; z += 1f)
            for (float x = -half + 0.13f; x < half; x += 0.5f)
            {
                int onGround = ground.Count(g => Over(g, x, z)), onRoad = roads.Count(r => Over(r, x, z));
                Assert.True(onGround + onRoad <= 1, $"level {n}: {onGround} ground and {onRoad} road pieces over x {x:0.##}, z {z:0.##}");
                // An empty point passes only where the player's road is missing at x 0 for the
                // same z, which is a cut across the track.
                if (onGround + onRoad == 0)
                    Assert.False(playerRoads.Any(r => Over(r, 0f, z)), $"level {n}: nothing over x {x:0.##}, z {z:0.##} beside the road");
            }
    }

    private static bool Over(MeshRenderer r, float x, float z)
    {
        var at = r.Transform.Position;
        var size = r.Transform.LossyScale;
        // The comparison is strict, so a point exactly on the seam of two touching pieces belongs
        // to neither and is not counted twice.
        return MathF.Abs(x - at.X) < size.X / 2f && MathF.Abs(z - at.Z) < size.Z / 2f;
    }
}
