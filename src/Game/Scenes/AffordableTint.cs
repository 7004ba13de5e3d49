using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A buy button shows its colour while the balance pays its price and greys out while it does not.</summary>
public sealed class AffordableTint : Behaviour
{
    public int price;
    public Image? image;
    public Color affordable = GameUi.Gold;
    public Color unaffordable = GameUi.Grey;

    public bool Affordable => Prefs.GetInt(PrefKeys.Coins, 0) >= price;

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (image is not null) image.Color = Affordable ? affordable : unaffordable;
    }
}
