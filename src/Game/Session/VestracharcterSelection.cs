using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The character panel: browse the characters (index 0 is never shown) with their prices, buy the
/// shown one with cash, and choose an owned one as the runner of the game scene ("PlayerNo").
/// </summary>
public sealed class VestracharcterSelection : Behaviour
{
    public List<GameObject?> players = new();
    public List<GameObject?> propertiesPanel = new();
    public List<int> prices = new();
    public Text? pricetxt;
    public int currectchar;
    /// <summary>The panel's play button: offered only on a character the player owns.</summary>
    public GameObject? playButton;

    /// <summary>The game scene's runner list starts at character 1, so runner n is character n + 1.</summary>
    public static int RunnerOf(int charno) => charno - 1;

    public static bool Owned(int charno) => Vestraconstant.getPref(Vestraconstant.unlockCharcter, charno) == 1;

    protected override void OnEnable()
    {
        // Opens on the runner in use, so PLAY straight away keeps it.
        int inUse = Prefs.GetInt(PrefKeys.PlayerNo, 0) + 1;
        currectchar = inUse >= 1 && inUse < players.Count && Owned(inUse) ? inUse : 1;
        Onoffallcharcters(currectchar);
    }

    protected override void OnDisable() => HideAll();

    public void Onoffallcharcters(int charno)
    {
        HideAll();
        if (charno < players.Count) players[charno]?.SetActive(true);
        if (charno < propertiesPanel.Count) propertiesPanel[charno]?.SetActive(true);
        bool owned = Owned(charno);
        if (pricetxt is not null && charno < prices.Count)
        {
            pricetxt.Value = NumberText.Of(prices[charno]);
            pricetxt.GameObject.SetActive(!owned);
        }
        playButton?.SetActive(owned);
    }

    public void nextArrowPressed()
    {
        UiClick.Play();
        currectchar++;
        // Wraps to 1 rather than 0: with 4 entries the arrow runs 1, 2, 3, 1.
        if (currectchar >= players.Count) currectchar = 1;
        Onoffallcharcters(currectchar);
    }

    public void PreArrowPressed()
    {
        UiClick.Play();
        currectchar = currectchar <= 1 ? players.Count - 1 : currectchar - 1;
        Onoffallcharcters(currectchar);
    }

    /// <summary>Buys the shown character when the balance covers its price: it is kept under its unlock key, which its badge follows, and becomes the runner.</summary>
    public void BuybtnPressed()
    {
        UiClick.Play();
        if (currectchar >= prices.Count || Owned(currectchar)) return;
        if (!CoinWallet.Pay(prices[currectchar], CoinSource.Character)) return;
        Vestraconstant.setPref(Vestraconstant.unlockCharcter, 1, currectchar);
        ChooseShown();
        Onoffallcharcters(currectchar);
    }

    /// <summary>Makes the shown character the runner used in play, when the player owns it; a locked one changes nothing.</summary>
    public bool ChooseShown()
    {
        if (currectchar < 1 || currectchar >= players.Count || !Owned(currectchar)) return false;
        Prefs.SetInt(PrefKeys.PlayerNo, RunnerOf(currectchar));
        return true;
    }

    private void HideAll()
    {
        foreach (var p in players) p?.SetActive(false);
        foreach (var p in propertiesPanel) p?.SetActive(false);
    }
}
