/*
 * Follows the obstacle list of a level file from JSON text to a built track and to the route a
 * careful player takes through it. Parse wraps an obstacle fragment in a small valid level and
 * returns the level with the errors collected on the way. The tests then look at those errors,
 * instantiate the level's template in a headless host and inspect its components, or ask
 * ObstacleRoute for a sideways position. Every level here is 200 long and 6 wide, so x runs from
 * -3 to 3.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Runner;

public class ObstaclesSectionTests
{
    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the single JSON braces stay
    /// literal. The fragment goes in verbatim and may be something other than an array.
    /// </summary>
    private static string Level(string obstacles) => $$"""
        {
          "level": { "number": 2, "theme": "Test", "objective": "Run", "startPower": 0.5 },
          "track": { "length": 200, "width": 6 },
          "finish": { "z": 190, "kind": "Line" },
          "obstacles": {{obstacles}}
        }
        """;

    private static (LevelFile? Level, IReadOnlyList<ContentError> Errors) Parse(string obstacles)
    {
        var reader = new ContentReader("level02.json");
        // The tuple is evaluated left to right, so the errors are read after parsing has reported
        // them.
        return (LevelFile.Parse(Level(obstacles), reader), reader.Errors);
    }

    /// <summary>
    /// The half width is 3: a Bomb at x 3.5 is off the track, and a Car at 2.5 with width 1.8 would
    /// reach 2.5 + 0.9 = 3.4, which is blamed on its width. Entries must come in rising z, and the
    /// later one is named when they do not. An unknown key is reported under its own name, and a
    /// list that is no array under "obstacles" with a blank field.
    /// </summary>
    [Theory]
    [InlineData("""[{ "kind": "Lava", "z": 10 }]""", "obstacles[0]", "kind")]
    [InlineData("""[{ "kind": "Bomb", "z": 10, "x": 3.5 }]""", "obstacles[0]", "x")]
    [InlineData("""[{ "kind": "Car", "z": 10, "x": 2.5, "width": 1.8 }]""", "obstacles[0]", "width")]
    [InlineData("""[{ "kind": "Pool", "z": 198 }]""", "obstacles[0]", "z")]
    [InlineData("""[{ "kind": "Bomb", "z": 50 }, { "kind": "Glass", "z": 40 }]""", "obstacles[1]", "z")]
    [InlineData("""[{ "kind": "Slide", "z": 10, "length": 90 }]""", "obstacles[0]", "length")]
    [InlineData("""[{ "kind": "Bomb", "z": 10, "size": 2 }]""", "obstacles[0]", "size")]
    [InlineData("""{ "kind": "Bomb" }""", "obstacles", "")]
    public void A_malformed_obstacle_is_refused_naming_its_entry_and_field(string obstacles, string entry, string field)
    {
        var (level, errors) = Parse(obstacles);

        Assert.Null(level);
        Assert.Contains(errors, e => e.Entry == entry && e.Field == field && e.File == "level02.json");
    }

    [Fact]
    public void Every_kind_builds_the_triggers_that_play_it_out_and_opens_the_track_where_it_goes_below()
    {
        var (level, errors) = Parse("""
            [
              { "kind": "Bricks", "z": 10 }, { "kind": "Glass", "z": 20 }, { "kind": "Block", "z": 30, "x": -1.5, "width": 3 },
              { "kind": "Boxes", "z": 40, "x": 1.5 }, { "kind": "Car", "z": 50, "x": -1.5 }, { "kind": "Holes", "z": 60 },
              { "kind": "Jump", "z": 70, "x": 1 }, { "kind": "Pole", "z": 80 }, { "kind": "Pool", "z": 100 },
              { "kind": "Slide", "z": 115, "anim": "BellySlide" }, { "kind": "Cutter", "z": 150, "x": -1 }, { "kind": "Bomb", "z": 160, "x": 1 }
            ]
            """);
        Assert.Empty(errors);
        using var host = new HeadlessHost();

        var root = GameObject.Instantiate(LevelTemplates.Create(level!, ShippedContent.Set), Vector3.Zero, Quaternion.Identity);

        // Components are found in the order the obstacles are listed. The last Blocking wall comes
        // after the Car's, so an entry that is not itself a wall kind adds it.
        Assert.Equal(new[] { Wall.Bricks, Wall.Glass, Wall.Blocking, Wall.Boxes, Wall.Car, Wall.Blocking },
            root.GetComponentsInChildren<Wall>(true).Select(w => w.wallNo));
        Assert.Equal(new[] { HoleJump.Wall.Big, HoleJump.Wall.Small }, root.GetComponentsInChildren<HoleJump>(true).Select(h => h.wall));
        // The list has a single Jump entry, so the second jump pad belongs to another kind.
        Assert.Equal(2, root.GetComponentsInChildren<JumpButton>(true).Count);
        // One Pole entry and one Pool entry each give two triggers, the first with its flag set
        // and the second with it cleared.
        Assert.Equal(new[] { true, false }, root.GetComponentsInChildren<Pole>(true).Select(p => p.isPole));
        Assert.Equal(new[] { true, false }, root.GetComponentsInChildren<Pool>(true).Select(p => p.isPool));
        Assert.All(root.GetComponentsInChildren<Slide>(true), s => Assert.Equal("BellySlide", s.animState));
        Assert.Single(root.GetComponentsInChildren<Cutter>(true));
        Assert.Single(root.GetComponentsInChildren<Bomb>(true));
        Assert.Equal(3, root.GetComponent<VestraLevelController>()!.stopingStates.Count);
        var roads = root.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.Name == "Road").Select(r => r.Transform.Position.Z).ToList();
        // Three stretches of road mean the track is opened in two places.
        Assert.Equal(3, roads.Count);
        Assert.All(root.GetComponentsInChildren<Collider>(true).Where(c => c.IsTrigger), c => Assert.True(c.Bounds.Size.X > 0.4f));
    }

    /// <summary>
    /// The barrier is centred on -1.5 with width 3, so it covers -3 to 0 and leaves no way round on
    /// the left. Wishes of 0 and -1 both move to 0.75, while 1.5 is already clear and is kept. From
    /// z 31 the barrier lies behind and the Bomb at 60 does not yet change the wish.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.75f)]
    [InlineData(-1f, 0.75f)]
    [InlineData(1.5f, 1.5f)]
    public void A_careful_player_steps_off_a_barrier_to_the_side_that_stays_on_the_track(float wanted, float taken)
    {
        var (level, _) = Parse("""[{ "kind": "Block", "z": 30, "x": -1.5, "width": 3 }, { "kind": "Bomb", "z": 60, "x": -1 }]""");
        var obstacles = level!.Section<ObstaclesSection>();

        Assert.Equal(taken, ObstacleRoute.Adjust(obstacles, 20f, wanted, 2f), 3);
        Assert.Equal(wanted, ObstacleRoute.Adjust(obstacles, 31f, wanted, 2f), 3);
    }

    [Fact]
    public void A_careful_player_takes_the_jump_pad_and_the_big_hole()
    {
        var (level, _) = Parse("""[{ "kind": "Jump", "z": 30, "x": 1, "width": 2 }, { "kind": "Holes", "z": 60 }]""");
        var obstacles = level!.Section<ObstaclesSection>();

        // The pad covers x 0 to 2; the accepted range stays 0.3 inside either edge, so the runner
        // must properly meet it and not just graze it.
        Assert.InRange(ObstacleRoute.Adjust(obstacles, 20f, -2f, 2f), 0.3f, 1.7f);
        Assert.Equal(ObstacleBuilder.BigHoleX, ObstacleRoute.Adjust(obstacles, 50f, -2f, 2f));
    }
}
