using Vestra.Testing;
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Finish;

/// <summary>Track items read as clothing from the runner's view, a pick pops with its word, name and power, and from level 4 right and wrong look alike until picked.</summary>
public class OutfitPickTests
{
    private static IEnumerable<VestraCollisionDetector> PlayerItems() =>
        GameObject.FindObjectsOfType<VestraCollisionDetector>().Where(d => MathF.Abs(d.Transform.Position.X) < DressSection.RivalLane / 2f);

    private static GameSceneRun Placed(int level)
    {
        var run = new GameSceneRun(level);
        run.Until(() => run.Gameplay._playerObj is { ActiveSelf: true }, "the runner was never placed");
        return run;
    }

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, ShippedContent.Set.LevelCount));

    /// <summary>The height on a 540 x 960 screen of a display's pieces: every corner of every piece's box projected through the camera.</summary>
    private static float ProjectedHeight(Camera camera, Transform display)
    {
        var view = new UiRect(0f, 0f, 540f, 960f);
        float low = float.MaxValue, high = float.MinValue;
        foreach (var r in display.GameObject.GetComponentsInChildren<MeshRenderer>())
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var screen = camera.WorldToViewportPoint(r.Transform.TransformPoint(local), view);
                Assert.True(screen.Z > 0f, $"{display.Parent!.Name}: a piece is behind the camera");
                low = MathF.Min(low, screen.Y);
                high = MathF.Max(high, screen.Y);
            }
        return high - low;
    }

    /// <summary>A player picks a lane about 15 m before a row (1.5 s at the usual speed): from there every piece on the track stands at least 60 px tall at 540 x 960.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_item_on_the_track_stands_at_least_60_pixels_tall_at_540_by_960_from_15_metres(int level)
    {
        using var run = Placed(level);
        var camera = run.Gameplay.gameplayCamera!;
        var runner = run.Gameplay._playerObj!;
        var pc = runner.GetComponent<VestraPlayerController>()!;
        var rows = PlayerItems().GroupBy(i => i.Transform.Position.Z).OrderBy(g => g.Key).ToList();
        Assert.NotEmpty(rows);
        var small = new List<string>();
        foreach (var row in rows)
        {
            // The follow camera as it stands 15 m before the row.
            pc.m_ZPos = row.Key - 15f;
            runner.Transform.Position = new Vector3(0f, 0f, pc.m_ZPos);
            // Long enough for the camera's blend and trailing to settle.
            run.Frames(120);
            Assert.InRange(runner.Transform.Position.Z, row.Key - 15.5f, row.Key - 14.5f);
            foreach (var item in row)
            {
                float tall = ProjectedHeight(camera, item.Transform.Find("Display")!);
                if (tall < 60f) small.Add($"{item.Name} at z {row.Key} stands {tall:0} px tall");
            }
        }
        Assert.True(small.Count == 0, $"level {level}: {string.Join("; ", small)}");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(12, true)]
    public void From_level_4_right_and_wrong_pieces_stand_alike_until_picked(int level, bool blind)
    {
        using var run = new GameSceneRun(level);
        var items = PlayerItems().ToList();
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            var badge = item.Transform.Find(item.selectiondata.isRight ? "Tick" : "Cross")!;
            Assert.Equal(!blind, badge.GameObject.ActiveSelf);
        }
        var pedestals = items.Select(i => i.Transform.Find("Pedestal")!.GetComponent<MeshRenderer>()!.Color).Distinct().Count();
        Assert.Equal(blind ? 1 : 2, pedestals);
    }

    [Theory]
    [InlineData(true, "GREAT!", "+10 POWER")]
    [InlineData(false, "OOPS!", "-10 POWER")]
    public void A_pick_pops_its_word_the_pieces_name_and_the_power_it_moved(bool right, string word, string delta)
    {
        using var run = Placed(4);
        run.Gameplay.innerPanel!.SetActive(true);
        run.Frames(1);
        var item = PlayerItems().First(i => i.selectiondata.isRight == right);
        item.OnTriggerEnter(run.Gameplay._playerObj!.GetComponent<BoxCollider>()!);
        var pop = PickPop.Instance!;
        Assert.True(pop.card!.ActiveSelf);
        Assert.Equal(word, pop.word!.Value);
        Assert.Equal(delta, pop.delta!.Value);
        Assert.Equal(ShippedContent.Set.Wardrobe[item.selectiondata.item_name].Display, pop.piece!.Value);
        Assert.Equal(right ? "tick" : "cross", pop.mark!.Sprite);
        run.Seconds(PickPop.ShowSeconds + 0.1);
        Assert.False(pop.card.ActiveSelf);
    }
}
