/*
 * Taps each way out of the level-complete panel and checks that the loading screen's tip names
 * that destination.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Scenes;

public class LoadingTipTests
{
    [Theory]
    [InlineData("ApartmentButton", "Off to your apartment...")]
    [InlineData("HomeButton", "Back to the menu...")]
    public void The_loading_screen_after_a_won_level_names_where_the_player_goes(string button, string tip)
    {
        using var run = new GameSceneRun();
        run.Seconds(0.5);
        var g = run.Gameplay;
        g.levelCompletePanel!.SetActive(true);
        run.Frames(1);
        run.Tap(g.levelCompletePanel.GetComponentsInChildren<Button>().First(b => b.Name == button).GameObject);

        // Either loading panel may serve, but Single fails if both are up or neither is.
        var shown = new[] { g.restartLoadingPanel!, g.loadingPanel! }.Single(p => p.ActiveSelf);
        Assert.Equal(tip, shown.Transform.Find("Tip")!.GetComponent<Text>()!.Value);
    }
}
