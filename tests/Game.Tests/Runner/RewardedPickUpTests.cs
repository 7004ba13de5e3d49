/*
 * Puts each rewarded pick-up into a scene with an ad layer whose viewer either closes the video or
 * watches it. Layer builds the session, manager, runner and outfit inside the callback of
 * AdLayer.Served and hands them back through a Track, with the pick-up itself added last. A test
 * then fires the pick-up's trigger, lets three seconds run so the video can end, and compares what
 * was granted with what the viewer did.
 */
using Vestra.Platform;

namespace Vestra.Game.Tests.Runner;

/// <summary>Track pick-ups that pay for a rewarded video: the special piece and the money bag.</summary>
public class RewardedPickUpTests
{
    /// <summary>
    /// The trigger handlers take a collider, so one is added when the runner has none; later calls
    /// would find and reuse it.
    /// </summary>
    private static Collider Body(VestraPlayerController runner) =>
        runner.GameObject.GetComponent<Collider>() ?? runner.GameObject.AddComponent<BoxCollider>();

    /// <summary>
    /// The fields are null until Layer has run its scene callback, so read them only after it has
    /// returned.
    /// </summary>
    private sealed class Track
    {
        public VestraGamePlay Gameplay = null!;
        public VestraPlayerController Runner = null!;
        public VestraDressUpSelection Outfit = null!;
    }

    private static AdLayer Layer(Track track, ViewerAction viewer, Action<GameObject> pickUps) => AdLayer.Served(scene =>
    {
        track.Gameplay = new GameObject("Session", scene.Transform).AddComponent<VestraGamePlay>();
        VestraGamePlay.instance = track.Gameplay;
        var manager = new GameObject("GameManager", scene.Transform).AddComponent<VestraGameManager>();
        // The tag is set in the initialiser, before the controller is added, so the component
        // never sees an untagged runner.
        track.Runner = new GameObject("Runner", scene.Transform) { Tag = "Player" }.AddComponent<VestraPlayerController>();
        track.Outfit = new GameObject("Outfit", track.Runner.Transform).AddComponent<VestraDressUpSelection>();
        manager.currentdressup = track.Outfit;
        pickUps(scene);
    }, viewer);

    [Theory]
    [InlineData(ViewerAction.Close, false)]
    [InlineData(ViewerAction.Watch, true)]
    public void The_special_piece_is_worn_only_for_a_watched_video_and_otherwise_stays_on_the_track(ViewerAction viewer, bool watched)
    {
        var track = new Track();
        SpecialItem? item = null;
        GameObject? piece = null;
        using var layer = Layer(track, viewer, scene =>
        {
            piece = new GameObject("Crown", scene.Transform);
            piece.SetActive(false);
            item = new GameObject("Special", scene.Transform).AddComponent<SpecialItem>(s => s.specialItem = piece);
        });

        item!.OnTriggerEnter(Body(track.Runner));
        layer.Seconds(3);

        Assert.Equal(watched, track.Outfit.isSpeicalItem);
        Assert.Equal(watched, piece!.ActiveSelf);
        Assert.Equal(!watched, item.GameObject.ActiveSelf);
        // The placement is recorded in both rows, which shows that a video was asked for even when
        // the viewer closed it.
        Assert.Equal(SpecialItem.Placement, Vestra.Services.Revora.Instance!.Placeholder_RV);
    }

    [Theory]
    [InlineData(ViewerAction.Close, 0)]
    [InlineData(ViewerAction.Watch, 50)]
    public void A_money_bag_pays_only_for_a_watched_video_and_is_gone_either_way(ViewerAction viewer, int paid)
    {
        var track = new Track();
        VestraCoinsCollecter? bag = null;
        using var layer = Layer(track, viewer, scene =>
            bag = new GameObject("MoneyBag", scene.Transform).AddComponent<VestraCoinsCollecter>(c =>
            {
                c.iscashonly = true;
                c.isRewarded = true;
            }));
        // The balance is read before the trigger because payment is checked as a difference,
        // whatever amount the prefs start with.
        int before = layer.Host.Prefs.GetInt(PrefKeys.Coins, 0);

        bag!.OnTriggerEnter(Body(track.Runner));
        // No time has passed yet, so the bag vanishes on contact and does not wait for the
        // viewer's decision.
        Assert.False(bag.GameObject.ActiveSelf);
        layer.Seconds(3);

        Assert.Equal(paid, track.Gameplay.levelReward);
        // A watched video adds the same 50 to the level's reward and to the saved coins; a closed
        // one leaves both unchanged.
        Assert.Equal(before + paid, layer.Host.Prefs.GetInt(PrefKeys.Coins, 0));
        Assert.Equal(VestraCoinsCollecter.RewardPlacement, Vestra.Services.Revora.Instance!.Placeholder_RV);
    }
}
