/*
 * Builds the scene that the wallet and power-up tests share, wiring labels, gameplay, coin flight,
 * manager and wallet under one root. Order matters: labels and canvas come first because gameplay
 * and flight refer to them, the session hooks need both gameplay and flight, and the wallet is
 * added after that. A test needs a running host before it creates one.
 */
namespace Vestra.Game.Tests.Economy;

/// <summary>The game scene's economy in small: game manager, level session, wallet and a coin flight to the balance label.</summary>
internal sealed class WalletScene
{
    /// <summary>
    /// Passed to the flight as its moveSpeed, so the tests and the flight share one value.
    /// </summary>
    public const float FlightSeconds = 1f;

    /// <summary>
    /// startingCash is the wallet's first-launch grant; it defaults to 0 so that tests can save
    /// their own balance.
    /// </summary>
    public WalletScene(GameObject root, int startingCash = 0, int coins = 5)
    {
        var canvasObject = new GameObject("Canvas", root.Transform);
        Canvas = canvasObject.AddComponent<Canvas>();
        CashBar = new GameObject("CashBar", canvasObject.Transform);
        // Placed away from the flight's start, which stays at the canvas origin, so the coins have
        // a distance to cover.
        CashBar.Transform.LocalPosition = new Vector3(300f, 850f, 0f);
        Label = new GameObject("Coins", CashBar.Transform).AddComponent<Text>();
        Reward = new GameObject("Reward", canvasObject.Transform).AddComponent<Text>();
        var start = new GameObject("FlightStart", canvasObject.Transform);
        Gameplay = new GameObject("GamePlay", root.Transform).AddComponent<VestraGamePlay>(g =>
        {
            g.coinsGpTxt = Label;
            g.levelRewardText = Reward;
            g.noThanksButtonLvlCmplt = new GameObject("NoThanks", canvasObject.Transform);
            g.Reward2xButtonLvlCmplt = new GameObject("Claim", canvasObject.Transform);
        });
        Flight = new GameObject("MovingCash", root.Transform).AddComponent<MovingCash>(m =>
        {
            // The factory gives each coin the name that FlyingCoins searches for; change one and
            // the other must follow.
            m.coinTemplate = new Template("Coin", () =>
            {
                var coin = new GameObject("FlyingCoin");
                coin.AddComponent<Image>(i => i.Sprite = "coin");
                return coin;
            });
            m.destination = CashBar.Transform;
            m.startPosition = start;
            m.overlayCanvas = Canvas;
            m.movingCashParent = canvasObject;
            m.cashBar = CashBar;
            m.moveSpeed = FlightSeconds;
            m.numberOfCoins = coins;
            m.spacing = 60f;
        });
        Manager = new GameObject("GameManager", root.Transform).AddComponent<VestraGameManager>(m =>
        {
            m.gameplay = Gameplay;
            m.movingCash = Flight;
        });
        // Connects the gameplay's session to this flight, so both must already exist.
        EconomySessionHooks.Register(Gameplay.Session, Flight);
        Wallet = new GameObject("Currency", root.Transform).AddComponent<CurrencyManager>(c => c.currentCash = startingCash);
        // The instance is static and shared, so it is pointed at this scene's gameplay explicitly.
        VestraGamePlay.instance = Gameplay;
    }

    public Canvas Canvas { get; }
    public GameObject CashBar { get; }
    public Text Label { get; }
    public Text Reward { get; }
    public VestraGamePlay Gameplay { get; }
    public MovingCash Flight { get; }
    public VestraGameManager Manager { get; }
    public CurrencyManager Wallet { get; }

    /// <summary>
    /// Filters by name so that other images in the scene are not counted as coins in flight.
    /// </summary>
    public int FlyingCoins => GameObject.FindObjectsOfType<Image>().Count(i => i.Name == "FlyingCoin");
}
