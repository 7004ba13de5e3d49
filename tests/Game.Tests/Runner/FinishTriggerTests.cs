/*
 * Lets a runner run into a finish trigger, once with a game manager that counts the win and once
 * without one. The level state is read from static fields, so each test relies on its fresh host
 * or fixture for the starting level of 1.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Runner;

public class FinishTriggerTests
{
    [Fact]
    public void Running_into_a_finish_wins_the_level_once_and_puts_the_finish_away()
    {
        using var f = new RunnerFixture();
        var gameplayObject = new GameObject("GamePlay");
        gameplayObject.SetActive(false);
        f.Manager.gameplay = gameplayObject.AddComponent<VestraGamePlay>();
        var finish = Finish(z: 8f);
        // Same box at the same place, differing only in its tag, so it shows that the tag and not
        // the touch makes a finish.
        var wall = Finish(z: 8f, tag: "Untagged");
        f.StartRun();

        Assert.True(f.Host.Until(() => !Vestraconstant.isStartGame, 5), "the runner never won at the finish");

        Assert.Same(f.Manager.customPlayer!.pc, f.Runner);
        Assert.False(finish.ActiveSelf);
        Assert.True(wall.ActiveSelf);
        // The win moves the level from 1 to 2, and the unlocked level is saved to match. A second
        // count from the same trigger would give 3.
        Assert.Equal(2, Vestraconstant.currentLevel);
        Assert.Equal(2, f.Host.Prefs.GetInt("unlocklevel", 0));
    }

    [Fact]
    public void Without_a_game_manager_the_finish_is_only_put_away()
    {
        using var host = new HeadlessHost();
        var runner = RunnerRig.BuildRunner("Player", Vector3.Zero, ShippedContent.Set.Animation);
        var finish = Finish(z: 3f);
        // With no manager to start the run, the flag is set by hand.
        Vestraconstant.isStartGame = true;

        host.Seconds(2);

        Assert.False(finish.ActiveSelf);
        // Nobody declares a win here, so the run goes on: the runner passes z 3 and the level
        // stays at 1.
        Assert.True(Vestraconstant.isStartGame);
        Assert.True(runner.m_ZPos > 3f);
        Assert.Equal(1, Vestraconstant.currentLevel);
    }

    private static GameObject Finish(float z, string tag = VestraCustomPlayerController.FinishTag)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = new Vector3(0f, 1f, z);
        go.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Centred at height 1, the box spans the ground up to 2 and reaches 3 to each side, so
            // a runner on the track cannot miss it.
            c.Size = new Vector3(6f, 2f, 0.5f);
        });
        return go;
    }
}
