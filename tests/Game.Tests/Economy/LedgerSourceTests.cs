/*
 * Runs a table of balance changes and compares each outcome with the analytics records. A row in
 * Rows names a play in Plays; the theory calls it with the starting balance and gets back a
 * running scene or ad layer, which stays open while the balance and records are read. The helpers
 * save the starting balance, bring the game to the point of the change, trigger it and wait for
 * the record. A second test compares the sources in the table with the CoinSource enum, so the two
 * have to be extended together.
 */
using Vestra.Game.Tests.Apartment;
using Vestra.Game.Tests.Progression;
using Vestra.Game.Tests.Session;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Game.Tests.Economy;

/// <summary>
/// Every way the balance changes, each played once from a known balance with the ad layer up, and
/// the one currency record it writes: its name, amount, source, balance after and placement. The
/// records must also chain from the starting balance to the saved one.
/// </summary>
public class LedgerSourceTests
{
    private const string Earn = FirebaseManager.EarnVirtualCurrency;
    private const string Spend = FirebaseManager.SpendVirtualCurrency;
    /// <summary>
    /// Marks a row whose play is refused: the balance must stay put and no currency record may
    /// exist.
    /// </summary>
    private const string None = "";
    /// <summary>
    /// The placement expected when the change did not come from a rewarded placement.
    /// </summary>
    private const string NA = FirebaseManager.NotAvailable;

    /// <summary>
    /// Keys must match the first column of Rows exactly, or the lookup throws. The two
    /// fresh-install plays ignore the starting balance and do not call Saved, because a saved
    /// balance would hide the opening grant they are there to check.
    /// </summary>
    private static readonly Dictionary<string, Func<int, IDisposable>> Plays = new()
    {
        ["a fresh install opens the game scene"] = _ => new GameSceneRun(1, withAdLayer: true),
        ["a balance label opens on a fresh install"] = _ => AdLayer.Served(root => root.AddComponent<VestraShowCoins>()),
        ["the runner takes cash"] = start => OnTrack(start, root => root.AddComponent<VestraCoinsCollecter>(c => { c.iscashonly = true; c.rewardedGiven = 50; })),
        ["the runner takes a money bag for a video"] = start => OnTrack(start, root => root.AddComponent<VestraCoinsCollecter>(c => { c.iscashonly = true; c.isRewarded = true; c.rewardedGiven = 50; })),
        ["the runner takes a right item"] = start => OnTrack(start, root => Item(root, right: true)),
        ["the runner takes a wrong item"] = start => OnTrack(start, root => Item(root, right: false)),
        ["the runner takes a power pick-up"] = start => OnTrack(start, root => root.AddComponent<VestraPowerUpCollecter>(p => p.iscashonly = true)),
        ["the player buys a power-up"] = BuyPowerUp,
        ["the player declines the multiplier"] = start => Complete(start, level: 1, run => run.Tap(GameObject.Find("DeclineButton")!)),
        ["the player claims x3 on the bar"] = start => Complete(start, level: 1, run =>
        {
            // The reward of 60 is already in the balance, so x3 adds the missing two parts, 120.
            var bar = GameObject.FindObjectOfType<RewardBar>()!;
            run.Until(() => bar.CurrentMultiplier == 3, "the bar offering x3");
            bar.RewardXButtonPressed();
        }),
        ["the player claims x4 on the needle"] = start => Complete(start, level: 2, run =>
        {
            var needle = GameObject.FindObjectOfType<sortCoinsRewardedChecked>()!;
            // The needle pays from the level's onCompleteReward and not from the 60 that Complete
            // sets: X4 on 100 gives the full 400.
            VestraGameManager.instance!.currentlevel!.onCompleteReward = 100;
            run.Until(() => needle.x!.Value == "X4", "the needle over X4");
            needle.showRewarded();
        }),
        ["the player picks the special reply"] = SpecialReply,
        ["the player buys a character"] = start => Layer(start, root =>
            root.AddComponent<VestracharcterSelection>(s => s.prices = [0, 150]).BuybtnPressed()),
        ["the avatar stands on the rug"] = start => InApartment(start, "Rug", 1),
        ["the avatar stands on the cash pad"] = start => InApartment(start, "Cash50", 20),
    };

    /// <summary>
    /// Columns are play, starting balance, record name, amount, source, balance after and
    /// placement. The edge rows matter most: cash of 50 at int.MaxValue - 20 is cut to the 20 that
    /// fits, and the record shows 20. A wrong item costing 5 with only 3 coins takes nothing, and a
    /// character priced 150 is refused at 149.
    /// </summary>
    public static readonly TheoryData<string, int, string, int, string, int, string> Rows = new()
    {
        { "a fresh install opens the game scene", 0, Earn, 200, "FirstLaunch", 200, NA },
        { "a balance label opens on a fresh install", 0, Earn, 100, "DefaultBalance", 100, NA },
        { "the runner takes cash", 100, Earn, 50, "TrackCash", 150, NA },
        { "the runner takes cash", int.MaxValue - 20, Earn, 20, "TrackCash", int.MaxValue, NA },
        { "the runner takes a money bag for a video", 100, Earn, 50, "TrackCash", 150, VestraCoinsCollecter.RewardPlacement },
        { "the runner takes a right item", 100, Earn, 5, "RightItem", 105, NA },
        { "the runner takes a wrong item", 100, Spend, 5, "WrongItem", 95, NA },
        { "the runner takes a wrong item", 3, None, 0, "", 3, NA },
        { "the runner takes a power pick-up", 100, Earn, 1, "PowerPickup", 101, NA },
        { "the player buys a power-up", 100, Spend, 70, "PowerUp", 30, NA },
        { "the player declines the multiplier", 100, Earn, 60, "LevelReward", 160, NA },
        { "the player claims x3 on the bar", 100, Earn, 120, "Claim", 220, CurrencyManager.DoubleCoinPlacement },
        { "the player claims x4 on the needle", 100, Earn, 400, "Needle", 500, sortCoinsRewardedChecked.RewardedNeedlePlacement },
        { "the player picks the special reply", 100, Earn, 250, "ChatReward", 350, ProgressionStages.SpecialReplyPlacement },
        { "the player buys a character", 200, Spend, 150, "Character", 50, NA },
        { "the player buys a character", 149, None, 0, "", 149, NA },
        { "the avatar stands on the rug", 100, Spend, 1, "ApartmentObject", 99, NA },
        { "the avatar stands on the cash pad", 100, Earn, 50, "ApartmentCash", 150, InteractableRoomObject.CashPadPlacement },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_change_of_the_balance_writes_one_record_of_it(string play, int start, string name, int value, string source, int balance, string placement)
    {
        // The play stays alive until the test ends, since the records and preferences are read
        // from the running platform.
        using var played = Plays[play](start);

        // Other analytics events share the same stream, so only the earn and spend records are
        // kept.
        var records = PlatformServices.Current.Records.Of("Analytics").Where(r => r.Name is Earn or Spend).ToList();
        Assert.Equal(balance, Prefs.GetInt(PrefKeys.Coins, 0));
        var ledger = CurrencyLedger.Of(records, CoinWallet.CurrencyName);
        // No break means the records follow on from one another; the next check ties the last one
        // to the expected balance, or the starting balance when nothing was recorded.
        Assert.Null(ledger.FirstBreak);
        Assert.Equal((long)balance, ledger.Entries.Count == 0 ? start : ledger.Closing);
        if (name == None)
        {
            Assert.Empty(records);
            return;
        }
        // Paying for an apartment object writes a record for every whole coin; the first is checked.
        if (source != nameof(CoinSource.ApartmentObject)) Assert.Single(records);
        var r = records[0];
        // Comparing one tuple makes a failure show all six fields together.
        Assert.Equal((name, "Coins", (long)value, source, (long)balance, placement),
            (r.Name, r.Text("virtual_currency_name"), r.Find("value")!.Value.Integer, r.Text("source"), r.Find("balance")!.Value.Integer, r.Text("placement")));
    }

    [Fact]
    public void The_table_plays_every_source()
    {
        // Index 4 is the source column. Refused rows carry no source and are skipped, and the set
        // folds repeated sources into one.
        var played = Rows.Select(row => (string)row[4]).Where(source => source.Length > 0).ToHashSet();
        // Equality works both ways: an enum member without a row fails, and so does a row naming a
        // source the enum lacks.
        Assert.Equal(Enum.GetNames<CoinSource>().Order(), played.Order());
    }

    /// <summary>
    /// Sets the first-time key along with the balance, so no opening grant is added and the play's
    /// own record is the first one written.
    /// </summary>
    private static void Saved(int coins)
    {
        Prefs.SetInt(PrefKeys.FirstTimeCash, 1);
        Prefs.SetInt(PrefKeys.Coins, coins);
    }

    /// <summary>Played once the layer is up and the test scene open.</summary>
    private static AdLayer Layer(int start, Action<GameObject> play)
    {
        var layer = AdLayer.Served(_ => { });
        // Saved before the played object is created, so its component meets the intended balance
        // from the start.
        Saved(start);
        play(new GameObject("Played"));
        return layer;
    }

    /// <summary>A pick-up built on the game scene's track and run through by the player's runner.</summary>
    private static GameSceneRun OnTrack(int start, Func<GameObject, Component> pickUp)
    {
        // The balance is saved before the scene loads, so whatever reads it on opening already
        // sees the starting value.
        var run = new GameSceneRun(1, withAdLayer: true, beforeLoad: () => Saved(start));
        run.Seconds(0.5);
        // The component has to implement ITriggerEnter, because the hit is delivered by a direct
        // call and not by moving the runner into it.
        var trigger = (ITriggerEnter)pickUp(new GameObject("PickUp"));
        var body = run.Gameplay._playerObj!.GetComponent<Collider>()!;
        // Only earn records are counted. A wrong item writes a spend record or none, so for those
        // rows the wait below runs its full time and has to end without failing the test.
        int before = PlatformServices.Current.Records.Count("Analytics", Earn);
        trigger.OnTriggerEnter(body);
        // A money bag asks for its video first; the cash follows the watched video.
        run.Host.TryUntil(() => PlatformServices.Current.Records.Count("Analytics", Earn) > before, 10);
        return run;
    }

    /// <summary>
    /// The two flags are set as opposites, so one argument decides whether the item earns or costs
    /// coins.
    /// </summary>
    private static Component Item(GameObject root, bool right) => root.AddComponent<VestraCollisionDetector>(d =>
        d.selectiondata = new selectiondata { item_name = itemName.hat, isRight = right, isWrong = !right });

    private static GameSceneRun BuyPowerUp(int start)
    {
        var run = new GameSceneRun(1, withAdLayer: true, beforeLoad: () => Saved(start));
        run.Seconds(0.5);
        // The power-up buttons are reached only after the start button, and the tap waits until
        // one is active in the hierarchy.
        run.Gameplay.startbtnPressed();
        run.Until(() => GameObject.Find("CashButton") is { ActiveInHierarchy: true }, "a power-up's cash button");
        run.Tap(GameObject.Find("CashButton")!);
        return run;
    }

    /// <summary>A won level's complete panel with a level reward of 60 already in the balance, answered by the player.</summary>
    private static GameSceneRun Complete(int start, int level, Action<GameSceneRun> answer)
    {
        var run = new GameSceneRun(level, withAdLayer: true, beforeLoad: () => Saved(start));
        run.Seconds(0.5);
        // Sets the reward on the session only; the starting balance is taken to contain it
        // already, so declining from 100 ends at 160.
        run.Gameplay.levelReward = 60;
        run.Gameplay.levelCompletePanel!.SetActive(true);
        run.Frames(2);
        answer(run);
        // Waiting for any earn record is enough, because Saved has ruled out an opening grant that
        // would end the wait early.
        run.Until(() => PlatformServices.Current.Records.Count("Analytics", Earn) > 0, "the reward landing", maxSeconds: 2.9);
        return run;
    }

    private static AdLayer SpecialReply(int start)
    {
        // Assigned inside the layer's callback, hence the placeholder null; it is set before the
        // first stage is called.
        StoryScene s = null!;
        var layer = AdLayer.Served(root => s = new StoryScene(root, StoryScene.Three));
        Saved(start);
        // The stages are driven in playing order, with a pause after the level's end and another
        // after the chat opens, before the special reply is pressed. The reward arrives later, so
        // the last wait looks for its record.
        s.Stages.LevelComplete();
        layer.Seconds(3.2);
        s.Stages.ChatPanelOpen();
        layer.Seconds(3.1);
        s.Stages.FemaleSpecialTextButton();
        layer.Until(() => PlatformServices.Current.Records.Count("Analytics", Earn) > 0, 10);
        return layer;
    }

    private static ApartmentRun InApartment(int start, string spot, double seconds)
    {
        // The preferences are handed in through the callback, so the same two keys as in Saved are
        // in place before the apartment opens.
        var run = new ApartmentRun(layer: true, before: prefs =>
        {
            prefs.SetInt(PrefKeys.FirstTimeCash, 1);
            prefs.SetInt(PrefKeys.Coins, start);
        });
        run.StandOn(spot);
        // Accepts either kind of record, because the rug spends and the cash pad earns. The caller
        // sets the limit: 1 second for the rug, 20 for the pad.
        run.Until(() => PlatformServices.Current.Records.Of("Analytics").Any(r => r.Name is Earn or Spend), seconds);
        return run;
    }
}
