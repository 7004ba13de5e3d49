using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A buy button shows its colour while the balance pays its price and greys out while it does not, following each change of the balance.</summary>
public sealed class AffordableTint : Behaviour
{
    public int price;
    public Image? image;
    public Color affordable = GameUi.Gold;
    public Color unaffordable = GameUi.Grey;

    private IDisposable? _balance;

    protected override void OnEnable()
    {
        _balance = Prefs.Watch(PrefKeys.Coins, Show);
        Show();
    }

    protected override void OnDisable() => _balance?.Dispose();

    private void Show()
    {
        if (image is not null) image.Color = CoinWallet.CanAfford(price) ? affordable : unaffordable;
    }
}
