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

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void Every_item_spans_at_least_60_pixels_at_540_by_960_from_15_metres(int level)
    {
        using var run = Placed(level);
        var camera = run.Gameplay.gameplayCamera!;
        var runner = run.Gameplay._playerObj!;
        var view = new UiRect(0f, 0f, 540f, 960f);
        foreach (var item in PlayerItems())
        {
            var renderers = item.Transform.Find("Display")!.GameObject.GetComponentsInChildren<MeshRenderer>();
            float top = renderers.Max(r => r.Transform.Position.Y + r.Transform.LossyScale.Y / 2f);
            float bottom = renderers.Min(r => r.Transform.Position.Y - r.Transform.LossyScale.Y / 2f);
            float left = renderers.Min(r => r.Transform.Position.X - r.Transform.LossyScale.X / 2f);
            float right = renderers.Max(r => r.Transform.Position.X + r.Transform.LossyScale.X / 2f);
            // The follow camera as it stands 15 m before the item.
            var at = item.Transform.Position;
            var pc = runner.GetComponent<VestraPlayerController>()!;
            pc.m_ZPos = at.Z - 15f;
            runner.Transform.Position = new Vector3(0f, 0f, pc.m_ZPos);
            // Long enough for the camera's blend and trailing to settle.
            run.Frames(120);
            Assert.InRange(runner.Transform.Position.Z, at.Z - 15.5f, at.Z - 14.5f);
            float middle = (top + bottom) / 2f;
            float tall = MathF.Abs(camera.WorldToViewportPoint(new Vector3(at.X, top, at.Z), view).Y - camera.WorldToViewportPoint(new Vector3(at.X, bottom, at.Z), view).Y);
            float wide = MathF.Abs(camera.WorldToViewportPoint(new Vector3(right, middle, at.Z), view).X - camera.WorldToViewportPoint(new Vector3(left, middle, at.Z), view).X);
            Assert.True(MathF.Max(tall, wide) >= 60f, $"{item.Name} at z {at.Z} spans {tall:0} x {wide:0} px");
        }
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
