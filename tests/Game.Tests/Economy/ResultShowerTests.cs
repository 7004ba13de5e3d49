/*
 * Tests two separate animations: CoinAnimation, which counts up the level result and picks a
 * sound, and CoinsAnimation, which moves an object along way points. Both are added to inactive
 * objects, wired, and then activated, because activation starts them. The host is then stepped
 * past their running time and the end state is read.
 */
namespace Vestra.Game.Tests.Economy;

public class ResultShowerTests
{
    /// <summary>
    /// 120 is clamped to a full bar and "100%"; 49.5 fills 0.495 of the bar, while its text is
    /// rounded to "50%" and it still counts as a loss.
    /// </summary>
    [Theory]
    [InlineData(120f, 1f, "100%", true)]
    [InlineData(49.5f, 0.495f, "50%", false)]
    public void The_shower_counts_the_clamped_percentage_and_switches_on_the_win_or_sad_sound(float percentage, float fill, string shown, bool win)
    {
        using var host = new HeadlessHost();
        // The result comes from the game manager, so it must exist with its numbers set before the
        // shower is activated.
        new GameObject("GameManager").AddComponent<VestraGameManager>(m =>
        {
            m.percntage = percentage;
            m.coins = 30;
        });
        var happy = new GameObject("Win");
        happy.SetActive(false);
        var sad = new GameObject("Sad");
        sad.SetActive(false);
        var root = new GameObject("Shower");
        root.SetActive(false);
        var shower = root.AddComponent<CoinAnimation>(c =>
        {
            c.fillbar = new GameObject("Fill").AddComponent<Image>();
            c.percantage = new GameObject("Percent").AddComponent<Text>();
            c.coinstxt = new GameObject("Coins").AddComponent<Text>();
            c.winsound = happy;
            c.weapingsound = sad;
            c.numCoins = 3;
            c.coinTemplate = new Template("Coin", () => new GameObject("ShowerCoin"));
        });

        root.SetActive(true);
        Assert.Equal("", shower.percantage!.Value);
        host.Seconds(1.1);
        // Neither sound may start while the count is running; one of them must be on by 3.6 s.
        Assert.False(happy.ActiveSelf || sad.ActiveSelf);
        host.Seconds(2.5);

        Assert.Equal(win, happy.ActiveSelf);
        Assert.Equal(!win, sad.ActiveSelf);
        Assert.Equal(shown, shower.percantage.Value);
        Assert.Equal("30", shower.coinstxt!.Value);
        Assert.Equal(fill, shower.fillbar!.FillAmount, 3);
    }

    [Fact]
    public void A_path_of_one_way_point_only_resets_the_scale()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Coins");
        go.SetActive(false);
        // Start scale 3 and final scale 2 both differ from 1, so a final scale of one can only
        // come from the reset.
        go.Transform.LocalScale = new Vector3(3f);
        go.AddComponent<CoinsAnimation>(c =>
        {
            // A single way point leaves no stretch to travel, so the position must stay at zero.
            c.waypoints = [new GameObject("Only").Transform];
            c.finalScale = new Vector3(2f);
        });

        go.SetActive(true);
        host.Seconds(1.5);

        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
    }
}
