using System.Globalization;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The power-ups panel before a run. Prices start from the level and rise by 30 per purchase; they
/// live only in the price labels. Which button shows is the only guard on a purchase.
/// </summary>
public sealed class PowerUpsManager : Behaviour
{
    public const string PowerUpOnRewardPlacement = "PowerUpOnReward";
    public const int PriceStep = 30;
    public const int PriceBase = 40;
    public const int SpeedBoostExtra = 5;
    public const int PowerBoost = 50;
    public const float ParticleSeconds = 1f;

    public Text?[] requiredCoinsTexts = [];
    public GameObject?[] watchAdButtons = [];
    public GameObject?[] useCoinsButtons = [];
    public GameObject? powerUpParticles;
    public int playerCoins;
    public int coinsNeededForLevel;
    /// <summary>
    /// Base speed for the boost, set by PowerUpsLevelRows when the panel is enabled.
    /// </summary>
    public int playerSpeed;
    public VestraPlayerController? runnerController;

    /// <summary>Shown again each time a power-up falls back to its video for lack of cash.</summary>
    public GameObject? outOfCashText;

    private Action? _hideParticles;

    /// <summary>
    /// The price labels define the valid indexes; shorter button arrays are allowed because At
    /// returns null beyond their end.
    /// </summary>
    public int Count => requiredCoinsTexts.Length;

    /// <summary>
    /// Level 3 starts at 3 * 30 + 40 = 130.
    /// </summary>
    public static int StartingPrice(int level) => level * PriceStep + PriceBase;

    protected override void OnEnable()
    {
        playerCoins = Prefs.GetInt(PrefKeys.Coins, 0);
        coinsNeededForLevel = StartingPrice(Vestraconstant.currentLevel);
        if (!CoinWallet.CanAfford(coinsNeededForLevel))
        {
            ToggleButtons(true);
            ShowOutOfCash();
        }
        else UpdateRequiredCoinsText(coinsNeededForLevel);
        runnerController = FindRunner();
    }

    private static VestraPlayerController? FindRunner() =>
        VestraGamePlay.instance?._playerObj?.GetComponentInChildren<VestraPlayerController>(includeInactive: true);

    /// <summary>
    /// The panel can open in the moment before the level places its runner; a boost bought then
    /// looks the runner up again instead of paying for nothing.
    /// </summary>
    private VestraPlayerController? Runner => runnerController.IsLive() ? runnerController : runnerController = FindRunner();

    public void UsePowerUp(int index)
    {
        if (index < 0 || index >= Count || LabelledPrice(index) is not { } price) return;
        // The visible button is not enough of a guard: a balance that cannot pay buys nothing.
        if (!CoinWallet.Pay(price, CoinSource.PowerUp))
        {
            ToggleButtonForPowerUp(index, true);
            ShowOutOfCash();
            return;
        }
        ShowParticles();
        if (CashButton(index) is { } button)
        {
            button.Interactable = false;
            Invoke(() => { if (button.IsLive()) button.Interactable = true; }, ParticleSeconds, realTime: true);
        }
        ApplyBoost(index);
        playerCoins = CoinWallet.Balance;
        if (VestraGameManager.instance?.gameplay?.coinsGpTxt is { } coins) coins.Value = NumberText.Of(playerCoins);
        int next = price + PriceStep;
        if (CoinWallet.CanAfford(next))
        {
            SetPrice(index, next);
            return;
        }
        ToggleButtonForPowerUp(index, true);
        for (int j = 0; j < Count; j++)
        {
            if (j == index) continue;
            ToggleButtonForPowerUp(j, LabelledPrice(j) is not { } other || other >= playerCoins);
        }
        ShowOutOfCash();
    }

    public void WatchVideoToGetPower(int index)
    {
        if (index < 0 || index >= Count) return;
        // The boost waits for the reward callback, and neither the price nor the balance changes.
        Revora.Instance?.showRewardedVideoAds(PowerUpOnRewardPlacement, () =>
        {
            ShowParticles();
            ApplyBoost(index);
        }, null);
    }

    public void PlayerGainSpeed() => Runner?.AdjustSpeed(playerSpeed + SpeedBoostExtra);

    public void PlayerGainPower() => Runner?.GainPower(PowerBoost);

    public void ToggleButtons(bool showWatchAd)
    {
        for (int i = 0; i < Count; i++) ToggleButtonForPowerUp(i, showWatchAd);
    }

    public void ToggleButtonForPowerUp(int index, bool showWatchAd)
    {
        if (index < 0 || index >= Count) return;
        At(watchAdButtons, index)?.SetActive(showWatchAd);
        At(useCoinsButtons, index)?.SetActive(!showWatchAd);
    }

    public void UpdateRequiredCoinsText(int price)
    {
        for (int i = 0; i < Count; i++) SetPrice(i, price);
    }

    /// <summary>The price a power-up's label shows; none when the label is missing or not a whole number.</summary>
    public int? LabelledPrice(int index) =>
        At(requiredCoinsTexts, index) is { } label && int.TryParse(label.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int price) ? price : null;

    private void ApplyBoost(int index)
    {
        if (index == 0) PlayerGainSpeed();
        else PlayerGainPower();
        // Indexes beyond PowerUp10 are logged as PowerUp10.
        var name = (FirebaseManager.PowerUpNames)Math.Min(index, (int)FirebaseManager.PowerUpNames.PowerUp10);
        Revora.Instance?.logPowerUpUsage(name, index == 0 ? "Speed" : "Power");
    }

    private void ShowParticles()
    {
        if (powerUpParticles is null) return;
        powerUpParticles.SetActive(true);
        Invoke(_hideParticles ??= () => powerUpParticles?.SetActive(false), ParticleSeconds, realTime: true);
    }

    private void ShowOutOfCash()
    {
        if (outOfCashText is null) return;
        // Switching off first makes OnEnable run again, which restarts the text's animation even
        // if it is already showing.
        outOfCashText.SetActive(false);
        outOfCashText.SetActive(true);
        SoundController.instance?.OutOfCashSound();
    }

    private void SetPrice(int index, int price)
    {
        // LabelledPrice parses this text back without accepting signs, spaces or separators, so it
        // must stay plain digits; a label such as 1,000 would make UsePowerUp return early.
        if (At(requiredCoinsTexts, index) is { } label) label.Value = NumberText.Of(price);
    }

    private Button? CashButton(int index) => At(useCoinsButtons, index)?.GetComponent<Button>();

    private static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;
}
