/*
 * Tests buying power-ups with coins on a panel built by hand around a WalletScene and a runner.
 * Panel keeps its object inactive until Open, so a test first sets the level and the saved
 * balance, then opens, then calls UsePowerUp and reads prices, buttons, balance and runner speed.
 * Level and coins live in static state outside the panel, which is why they are set before
 * opening. The video tests reuse Panel.
 */
namespace Vestra.Game.Tests.Economy;

public class PowerUpTests
{
    private static int Coins => Prefs.GetInt("Coins", 0);

    internal sealed class Panel
    {
        public Panel(GameObject root, int count = 2)
        {
            Scene = new WalletScene(root);
            var runner = new GameObject("Player", root.Transform);
            Runner = runner.AddComponent<VestraPlayerController>();
            // The panel takes its runner from the gameplay object, so the runner has to be
            // registered there before Open for runnerController to be filled.
            Scene.Gameplay._playerObj = runner;
            Scene.Gameplay.players.Add(runner);
            var panel = new GameObject("PowerUps", root.Transform);
            // Inactive while it is built, so prices and buttons are worked out when Open activates
            // it, from the level and balance saved by then.
            panel.SetActive(false);
            Manager = panel.AddComponent<PowerUpsManager>(m =>
            {
                // "0" is the starting text, and it is what still shows when the balance covers no
                // price at opening.
                m.requiredCoinsTexts = Enumerable.Range(0, count).Select(i => new GameObject("Price" + i, panel.Transform).AddComponent<Text>(t => t.Value = "0")).ToArray<Text?>();
                m.watchAdButtons = Enumerable.Range(0, count).Select(i => Hidden(new GameObject("Video" + i, panel.Transform))).ToArray<GameObject?>();
                m.useCoinsButtons = Enumerable.Range(0, count).Select(i => new GameObject("Cash" + i, panel.Transform)).ToArray<GameObject?>();
                foreach (var b in m.useCoinsButtons) b!.AddComponent<Button>();
                m.powerUpParticles = Hidden(new GameObject("Particles", panel.Transform));
                m.playerSpeed = 5;
            });
        }

        public WalletScene Scene { get; }
        public VestraPlayerController Runner { get; }
        public PowerUpsManager Manager { get; }

        public void Open() => Manager.GameObject.SetActive(true);

        public string Prices => string.Join(",", Manager.requiredCoinsTexts.Select(t => t!.Value));

        /// <summary>"C" where the cash button shows, "V" where the video button shows.</summary>
        public string Buttons => string.Concat(Manager.useCoinsButtons.Select((b, i) =>
            b!.ActiveSelf == Manager.watchAdButtons[i]!.ActiveSelf ? "?" : b.ActiveSelf ? "C" : "V"));

        private static GameObject Hidden(GameObject go)
        {
            go.SetActive(false);
            return go;
        }
    }

    /// <summary>
    /// The prices fit 40 + 30 x level: 70 at level 1, 100 at level 2 and 190 at level 5. Rows one
    /// coin apart pin the boundary, where a balance equal to the price still opens with cash
    /// buttons.
    /// </summary>
    [Theory]
    [InlineData(1, 69, "0,0", "VV")]
    [InlineData(1, 70, "70,70", "CC")]
    [InlineData(2, 100, "100,100", "CC")]
    [InlineData(5, 189, "0,0", "VV")]
    [InlineData(5, 190, "190,190", "CC")]
    public void Opening_the_panel_prices_every_power_up_from_the_level_or_offers_only_videos(int level, int balance, string prices, string buttons)
    {
        using var host = new HeadlessHost();
        Vestraconstant.currentLevel = level;
        var panel = new Panel(new GameObject("Scene"));
        Prefs.SetInt("Coins", balance);

        panel.Open();

        Assert.Equal(prices, panel.Prices);
        // A "?" here would mean that a card shows both of its buttons or neither.
        Assert.Equal(buttons, panel.Buttons);
        Assert.Same(panel.Runner, panel.Manager.runnerController);
    }

    /// <summary>
    /// Each row buys the first card for 70. From 200 the remaining 130 covers its next price, so
    /// the label moves to 100; from 150 the remaining 80 does not, so the label stays at 70 and the
    /// card turns to its video while the second card still sells.
    /// </summary>
    [Theory]
    [InlineData(200, 130, "100,70", "CC")]
    [InlineData(150, 80, "70,70", "VC")]
    [InlineData(140, 70, "70,70", "VV")]
    public void Buying_moves_the_price_on_or_falls_back_to_videos_where_the_rest_cannot_pay(int balance, int left, string prices, string buttons)
    {
        using var host = new HeadlessHost();
        Vestraconstant.currentLevel = 1;
        var panel = new Panel(new GameObject("Scene"));
        Prefs.SetInt("Coins", balance);
        panel.Open();
        float speed = panel.Runner.m_TargetSpeed;

        panel.Manager.UsePowerUp(0);

        Assert.Equal(left, Coins);
        Assert.Equal(left.ToString(), panel.Scene.Label.Value);
        Assert.Equal(prices, panel.Prices);
        Assert.Equal(buttons, panel.Buttons);
        Assert.Equal(speed + 10f, panel.Runner.m_TargetSpeed);
        Assert.True(panel.Manager.powerUpParticles!.ActiveSelf);
        // The pressed button is locked while the particles show, and both are back to normal after
        // 1.1 seconds.
        Assert.False(panel.Manager.useCoinsButtons[0]!.GetComponent<Button>()!.Interactable);
        host.Seconds(1.1);
        Assert.False(panel.Manager.powerUpParticles.ActiveSelf);
        Assert.True(panel.Manager.useCoinsButtons[0]!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_speed_boost_bought_on_a_panel_opened_before_the_runner_was_placed_speeds_the_runner_placed_since()
    {
        using var host = new HeadlessHost();
        Vestraconstant.currentLevel = 1;
        var panel = new Panel(new GameObject("Scene"));
        var runner = panel.Scene.Gameplay._playerObj;
        // With no runner placed, opening leaves runnerController null. The purchase then has to
        // look the runner up again, or the 70 coins would be spent without a boost.
        panel.Scene.Gameplay._playerObj = null;
        Prefs.SetInt("Coins", 200);
        panel.Open();
        Assert.Null(panel.Manager.runnerController);
        panel.Scene.Gameplay._playerObj = runner;
        float speed = panel.Runner.m_TargetSpeed;

        panel.Manager.UsePowerUp(0);

        Assert.Equal(130, Coins);
        Assert.Equal(speed + 10f, panel.Runner.m_TargetSpeed);
    }

    [Fact]
    public void A_power_boost_leaves_the_speed_alone_and_a_label_that_is_no_number_cannot_be_bought()
    {
        using var host = new HeadlessHost();
        var panel = new Panel(new GameObject("Scene"));
        Prefs.SetInt("Coins", 500);
        panel.Open();
        float speed = panel.Runner.m_TargetSpeed;

        // Index 1 is the power boost: it costs 70 like the speed boost at index 0 but leaves the
        // runner's target speed alone.
        panel.Manager.UsePowerUp(1);
        Assert.Equal(430, Coins);
        Assert.Equal(speed, panel.Runner.m_TargetSpeed);

        // The price is read from the label's text, so text that does not parse must refuse the
        // purchase and keep the 430 coins.
        panel.Manager.requiredCoinsTexts[1]!.Value = "lots";
        panel.Manager.UsePowerUp(1);
        Assert.Equal(430, Coins);
    }

    [Fact]
    public void A_cash_button_left_showing_after_the_balance_fell_buys_nothing_and_turns_to_its_video()
    {
        using var host = new HeadlessHost();
        Vestraconstant.currentLevel = 1;
        var panel = new Panel(new GameObject("Scene"));
        Prefs.SetInt("Coins", 100);
        panel.Open();
        float speed = panel.Runner.m_TargetSpeed;
        // Lowers the balance behind the open panel, whose cash buttons still reflect 100 coins, so
        // the purchase itself has to check the balance again.
        Prefs.SetInt("Coins", 40);

        panel.Manager.UsePowerUp(0);

        Assert.Equal(40, Coins);
        Assert.Equal(speed, panel.Runner.m_TargetSpeed);
        Assert.False(panel.Manager.powerUpParticles!.ActiveSelf);
        // Only the pressed card turns to its video; the refusal leaves the second card's button as
        // it was.
        Assert.Equal("VC", panel.Buttons);
    }
}
