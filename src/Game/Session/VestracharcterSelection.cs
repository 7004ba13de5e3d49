using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The character panel: browse the characters (index 0 is never shown) with their prices, and buy the shown one with cash.</summary>
public sealed class VestracharcterSelection : Behaviour
{
    public List<GameObject?> players = new();
    public List<GameObject?> propertiesPanel = new();
    public List<int> prices = new();
    public Text? pricetxt;
    public int currectchar;

    protected override void OnEnable()
    {
        currectchar = 1;
        Onoffallcharcters(1);
    }

    protected override void OnDisable() => HideAll();

    public void Onoffallcharcters(int charno)
    {
        HideAll();
        if (charno < players.Count) players[charno]?.SetActive(true);
        if (charno < propertiesPanel.Count) propertiesPanel[charno]?.SetActive(true);
        if (pricetxt is not null && charno < prices.Count) pricetxt.Value = prices[charno].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void nextArrowPressed()
    {
        UiClick.Play();
        currectchar++;
        if (currectchar >= players.Count) currectchar = 1;
        Onoffallcharcters(currectchar);
    }

    public void PreArrowPressed()
    {
        UiClick.Play();
        currectchar = currectchar <= 1 ? players.Count - 1 : currectchar - 1;
        Onoffallcharcters(currectchar);
    }

    /// <summary>Buys the shown character when the balance covers its price; the purchase is kept under its unlock key.</summary>
    public void BuybtnPressed()
    {
        UiClick.Play();
        if (currectchar >= prices.Count) return;
        if (!CoinWallet.Pay(prices[currectchar], CoinSource.Character)) return;
        Vestraconstant.setPref(Vestraconstant.unlockCharcter, 1, currectchar);
        Onoffallcharcters(currectchar);
        foreach (var badge in GetComponentsInChildren<Vestraunlockchar>(includeInactive: true)) badge.Refresh();
    }

    private void HideAll()
    {
        foreach (var p in players) p?.SetActive(false);
        foreach (var p in propertiesPanel) p?.SetActive(false);
    }
}
