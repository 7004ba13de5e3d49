/*
 * Tests the developer panel from two sides. The ad unit tracker is fed hand-made records and needs
 * no running game, while shortcuts, pages and buttons run against a DevPanelSession, whose time
 * moves only through Seconds. Page fills a page from the current runtime, ValueOf and
 * FirstNoteAfter read it, and Press clicks a button on it. Those tests reach the game through
 * static state such as Revora.Instance and PlatformServices.Current, so the session must be
 * created first.
 */
using Vestra.Desktop.DevPanel;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Desktop.Tests;

public sealed class DevPanelTests
{
    /// <summary>
    /// Calls such as Rewarded.Load and callbacks such as Rewarded.Loaded get the same record kind
    /// here, so the tracker has to tell them apart by name. The unit travels as a parameter called
    /// "unit".
    /// </summary>
    private static PlatformRecord Record(string service, string name, string unit = "u") =>
        new(RecordKind.Notification, service, name, 0, DateTime.UtcNow, [RecordParameter.Of("unit", unit)]);

    /// <summary>The last lifecycle record of a unit decides its state; a banner's show and hide are kept apart from its load.</summary>
    [Theory]
    [InlineData("Mediation", "Rewarded.Load", AdUnitState.Loading, false)]
    [InlineData("Mediation", "Rewarded.Load Rewarded.Loaded Rewarded.IsReady Rewarded.RevenuePaid", AdUnitState.Loaded, false)]
    [InlineData("Mediation", "Rewarded.Load Rewarded.LoadFailed", AdUnitState.Failed, false)]
    [InlineData("Mediation", "Rewarded.Loaded Rewarded.Show Rewarded.Displayed", AdUnitState.Showing, false)]
    [InlineData("Mediation", "Rewarded.Displayed Rewarded.ReceivedReward Rewarded.Hidden", AdUnitState.Used, false)]
    [InlineData("Mediation", "Interstitial.Loaded Interstitial.DisplayFailed", AdUnitState.Used, false)]
    [InlineData("SecondNetwork", "AppOpen.Load AppOpen.Loaded AppOpen.FullScreenOpened", AdUnitState.Showing, false)]
    [InlineData("SecondNetwork", "AppOpen.FullScreenOpened AppOpen.FullScreenClosed", AdUnitState.Used, false)]
    [InlineData("Mediation", "Banner.Create Banner.Show", AdUnitState.Loading, true)]
    [InlineData("Mediation", "Banner.Create Banner.Show Banner.Loaded", AdUnitState.Loaded, true)]
    [InlineData("Mediation", "Banner.Create Banner.Show Banner.Loaded Banner.Hide", AdUnitState.Loaded, false)]
    [InlineData("Mediation", "Banner.Create Banner.Show Banner.Destroy", AdUnitState.Destroyed, false)]
    [InlineData("SecondNetwork", "Banner.LoadAd Banner.Loaded", AdUnitState.Loaded, false)]
    public void A_unit_state_follows_its_records(string service, string names, AdUnitState state, bool visible)
    {
        // The Analytics record has a lifecycle name and the same unit, yet must not produce an
        // entry; if it did, Assert.Single below would fail.
        var records = new List<PlatformRecord> { Record("Analytics", "Rewarded.Loaded") };
        foreach (var name in names.Split(' ')) records.Add(Record(service, name));
        var units = new AdUnitStates();
        units.Read(records);
        var entry = Assert.Single(units.Entries);
        // State and visibility are compared together. Create, Show, Loaded, Hide ends as Loaded
        // and not visible, because hiding leaves the load state alone, whereas Destroy after Show
        // ends both.
        Assert.Equal((service, state, visible), (entry.Service, entry.State, entry.Visible));
    }

    [Fact]
    public void Units_of_one_format_are_kept_apart_by_network_and_unit()
    {
        var units = new AdUnitStates();
        // The unit "first" occurs under both networks and must end Loaded in one and Failed in the
        // other, so a key without the service would mix them up.
        units.Read([
            Record("Mediation", "Interstitial.Loaded", "first"),
            Record("Mediation", "Interstitial.Load", "second"),
            Record("SecondNetwork", "Interstitial.LoadFailed", "first"),
        ]);
        Assert.Equal(AdUnitState.Loaded, units.Find("Mediation", "Interstitial", "first")!.Value.State);
        Assert.Equal(AdUnitState.Loading, units.Find("Mediation", "Interstitial", "second")!.Value.State);
        Assert.Equal(AdUnitState.Failed, units.Find("SecondNetwork", "Interstitial", "first")!.Value.State);
        // One loaded interstitial is enough, although another is still loading and a third has
        // failed.
        Assert.True(units.AnyLoaded(AdFormat.Interstitial));
        Assert.False(units.AnyLoaded(AdFormat.Rewarded));
    }

    /// <summary>
    /// A unit's state outlives its records: the log drops its oldest entries when full and what was
    /// read stays; a log that no longer holds the last record read (cleared) is replayed afresh.
    /// </summary>
    [Fact]
    public void Unit_states_carry_on_when_the_oldest_records_are_dropped()
    {
        var loaded = Record("Mediation", "Rewarded.Loaded", "r");
        var created = Record("Mediation", "Banner.Create", "b");
        var units = new AdUnitStates();
        units.Read([loaded, created]);
        // This list begins with the very record the first one ended with. Finding it tells the
        // tracker that only older entries were dropped, so it reads on from there and keeps the
        // rewarded unit's state, whose record is gone.
        units.Read([created, Record("Mediation", "Interstitial.Load", "i")]);
        Assert.Equal(AdUnitState.Loaded, units.Find("Mediation", "Rewarded", "r")!.Value.State);
        Assert.Equal(AdUnitState.Loading, units.Find("Mediation", "Banner", "b")!.Value.State);
        Assert.Equal(AdUnitState.Loading, units.Find("Mediation", "Interstitial", "i")!.Value.State);
        // The last record read is missing from this list, so the tracker starts over: the rewarded
        // and banner entries vanish and only the interstitial remains.
        units.Read([Record("Mediation", "Interstitial.Loaded", "i")]);
        var only = Assert.Single(units.Entries);
        Assert.Equal(("Interstitial", AdUnitState.Loaded), (only.Format, only.State));
    }

    /// <summary>The debugger sheet's rows: the unit named by network, format and id, its state with a banner's visibility, in the state's colour.</summary>
    [Fact]
    public void Unit_rows_name_the_unit_and_colour_its_state()
    {
        var rows = new List<Presentation.SheetRow>();
        // The two banner records fold into one row: Create makes it Loading and Show adds
        // "visible". The failed unit has no visibility text.
        new AdUnitStates().WriteRows([
            Record("Mediation", "Banner.Create", "b1"),
            Record("Mediation", "Banner.Show", "b1"),
            Record("SecondNetwork", "Rewarded.LoadFailed", "r1"),
        ], rows);
        Assert.Contains(new Presentation.SheetRow("Mediation · Banner  b1", "Loading, visible", Vestra.Desktop.Rendering.ScreenColors.Sun), rows);
        Assert.Contains(new Presentation.SheetRow("SecondNetwork · Rewarded  r1", "Failed", Vestra.Desktop.Rendering.ScreenColors.Pink), rows);
    }

    [Theory]
    [InlineData("rate")]
    [InlineData("no-internet")]
    [InlineData("att")]
    [InlineData("custom-att")]
    public void A_dialog_shortcut_opens_the_layer_dialog_with_a_layout(string name)
    {
        using var session = new DevPanelSession();
        session.Seconds(1);
        var dialogs = Revora.Instance!.Dialogs!;
        // The last arm serves "custom-att". A further name in the test data needs its own arm, or
        // it would be checked against the wrong dialog.
        var dialog = name switch
        {
            "rate" => dialogs.RateUsDialog,
            "no-internet" => dialogs.NoInternetDialog,
            "att" => dialogs.ATTDialog,
            _ => dialogs.CustomATT,
        };
        // The dialog must start closed, or the check after the shortcut would prove nothing.
        Assert.False(dialog.ActiveSelf);
        DevShortcuts.Run(name);
        session.Seconds(0.1);
        Assert.True(dialog.ActiveInHierarchy);
        // An active dialog could still be an empty panel, so at least one direct child must be
        // active too.
        Assert.Contains(dialog.Transform.Children, c => c.GameObject.ActiveSelf);
    }

    /// <summary>The menu has not called initRevora yet: an ad asked for from the panel must not end the session (a show before init quits).</summary>
    [Fact]
    public void An_ad_from_the_panel_before_init_shows_instead_of_quitting()
    {
        using var session = new DevPanelSession();
        // Long enough to leave the splash scene; the next two checks confirm the starting point,
        // which is the main menu with the layer not yet initialised.
        session.Seconds(12);
        Assert.Equal("MainMenu", session.Host.Scenes.ActiveSceneName);
        Assert.False(Revora.Instance!.isSDKInitialized());
        DevShortcuts.Run("rewarded");
        session.Seconds(0.5);
        Assert.False(session.Host.Runtime.Platform.QuitRequested);
        // The absence of a quit would also hold if nothing had happened, so the ad itself must be
        // open.
        Assert.Contains(PlatformServices.Current.Presentations.Open, r => r.Format == AdFormat.Rewarded);
    }

    [Fact]
    public void An_unknown_shortcut_is_refused_before_the_layer_is_started()
    {
        using var session = new DevPanelSession();
        session.Seconds(12);
        // Only the beginning of the list of known names is compared, so names can be added after
        // the first.
        Assert.StartsWith("Unknown screen 'credits'; known: rate, ", DevShortcuts.Run("credits"));
        // Shows the order of steps: the name is refused before any initialisation takes place.
        Assert.False(Revora.Instance!.isSDKInitialized());
    }

    /// <summary>The review opens once its information has arrived, however late, and not at all when the request for it fails.</summary>
    [Theory]
    [InlineData(ReviewError.NoError, 1)]
    [InlineData(ReviewError.ErrorRequestingFlow, 0)]
    public void The_review_shortcut_waits_for_the_review_information(ReviewError requestError, int launches)
    {
        using var session = new DevPanelSession();
        session.Seconds(12);
        var review = PlatformServices.Current.Settings.Review;
        // A latency of 2 falls between the two checks, which come 1.5 and 5.5 seconds after the
        // shortcut. At the first no launch may have happened; by the second the request has
        // succeeded or failed.
        review.Latency = 2;
        review.RequestError = requestError;
        // If the information were already there, the shortcut would have nothing to wait for and
        // the test would lose its point.
        Assert.Null(GooglePlayReviewManager.Instance!._playReviewInfo);
        DevShortcuts.Run("review");
        session.Seconds(1.5);
        Assert.Equal(0, PlatformServices.Current.Records.Count("Review", "LaunchReviewFlow"));
        session.Seconds(4);
        Assert.Equal(launches, PlatformServices.Current.Records.Count("Review", "LaunchReviewFlow"));
        Assert.DoesNotContain(session.Host.Log.Entries(), e => e.Message.Contains("_playReviewInfo is Null", StringComparison.Ordinal));
    }

    /// <summary>--show-dialog waits until the start-up app-open ad has been shown and closed, then opens its screen once.</summary>
    [Fact]
    public void A_screen_asked_for_at_start_waits_for_the_start_up_ad()
    {
        using var session = new DevPanelSession("--show-dialog", "rewarded");
        session.Seconds(20);
        var records = PlatformServices.Current.Records.Of("Mediation");
        // FindIndex gives -1 when nothing matches, so the check for the app-open ad must come
        // first: with -1 there, a rewarded ad at any position would count as later. A missing
        // rewarded ad is caught by the comparison, as -1 can't exceed an index of 0 or more.
        int appOpenClosed = records.FindIndex(r => r.Name == "AppOpen.Hidden");
        int rewardedShown = records.FindIndex(r => r.Name == "Rewarded.Displayed");
        Assert.True(appOpenClosed >= 0, "the start-up app-open ad was not shown and closed");
        Assert.True(rewardedShown > appOpenClosed, "the rewarded ad did not come after the app-open ad");
        Assert.Equal(1, records.Count(r => r.Name == "Rewarded.Displayed"));
        // Assert.Single wants exactly one match, so a shortcut that reports twice fails as well.
        Assert.Single(session.Host.Log.Entries(), e => e.Message.StartsWith("--show-dialog rewarded:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the page by its title, so the tests don't depend on the order of the pages. Each call
    /// fills new content, which doesn't follow later changes; without units it uses an empty
    /// tracker.
    /// </summary>
    private static PanelContent Page(string title, AdUnitStates? units = null)
    {
        var content = new PanelContent();
        PanelPages.Fill(Array.IndexOf(PanelPages.Titles, title), content, Vestra.Engine.Runtime.Current, units ?? new AdUnitStates(), _ => { });
        return content;
    }

    /// <summary>
    /// Returns the right-hand text of the first value line with exactly this label, or null when
    /// there is none, which then fails the caller's comparison.
    /// </summary>
    private static string? ValueOf(PanelContent c, string name)
    {
        foreach (var l in c.Lines)
            if (l.Kind == PanelContent.LineKind.Value && l.Left == name) return l.Right;
        return null;
    }

    /// <summary>
    /// Clicks the first button whose caption starts with the text and fails the test when none
    /// does. Where captions repeat, the order on the page decides which one is pressed.
    /// </summary>
    private static void Press(PanelContent c, string captionStart)
    {
        foreach (var b in c.Buttons)
            if (b.Caption.StartsWith(captionStart, StringComparison.Ordinal))
            {
                b.Click();
                return;
            }
        Assert.Fail($"No button '{captionStart}...'");
    }

    [Fact]
    public void Pages_show_the_layer_state_remote_values_events_and_log()
    {
        using var session = new DevPanelSession();
        session.Seconds(12);
        var layer = Page("Layer");
        Assert.Equal("false", ValueOf(layer, "pauseOpenAds"));
        Assert.Equal("1", ValueOf(layer, "session"));
        Assert.Equal("Applied", ValueOf(layer, "remote configuration"));
        Assert.Equal("7 (Default)", ValueOf(Page("Remote"), "SDKmaxWaitToShowOpenAd"));
        // A missing SDKStartTime event gives null here, which fails the check too.
        Assert.StartsWith("Seconds=", FirstNoteAfter(Page("Events"), "SDKStartTime"));
        var log = Page("Log");
        Assert.Contains(log.Lines, l => l.Left == "Start Method Called.");
        // The page must list the layer's messages without their "Revora: " prefix; the check above
        // finds one by its bare text.
        Assert.DoesNotContain(log.Lines, l => l.Left.StartsWith("Revora: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the left text of the line right below the first one with this name. The loop stops
    /// one short of the end, so a name on the last line gives null instead of an index past the
    /// list.
    /// </summary>
    private static string? FirstNoteAfter(PanelContent c, string name)
    {
        for (int i = 0; i < c.Lines.Count - 1; i++)
            if (c.Lines[i].Left == name) return c.Lines[i + 1].Left;
        return null;
    }

    /// <summary>The stand-ins' outcomes change at run time from the panel, each only where it is aimed.</summary>
    [Fact]
    public void Stand_in_buttons_change_the_outcomes()
    {
        using var session = new DevPanelSession();
        session.Seconds(1);
        var settings = PlatformServices.Current.Settings;
        // The page is built anew for each press because a caption names the present value and a
        // click changes it: Online turns to Offline, and a fill of 100% to 50%, which is 1 to 0.5
        // in the settings.
        Press(Page("Stand-ins"), "Online");
        Assert.False(session.Host.Runtime.Platform.IsReachable);
        Press(Page("Stand-ins"), "Consent: NotRequired");
        Assert.Equal(ConsentOutcome.Accepted, settings.Consent.Outcome);
        // The mediation rows come first: its rewarded fill drops, the second network's stays.
        Press(Page("Stand-ins"), "Rewarded fill 100%");
        Assert.Equal(0.5, settings.Mediation.Formats.Rewarded.Fill);
        Assert.Equal(1, settings.SecondNetwork.Formats.Rewarded.Fill);
        // This prefix names no format; the first match on the page is the mediation interstitial's
        // button.
        Press(Page("Stand-ins"), "viewer watch");
        Assert.Equal(ViewerAction.Close, settings.Mediation.Formats.Interstitial.Viewer);
        var page = Page("Stand-ins");
        // The rebuilt page must carry the new captions, with both buttons marked as on.
        Assert.Contains(page.Buttons, b => b.Caption == "Offline" && b.On);
        Assert.Contains(page.Buttons, b => b.Caption == "Rewarded fill 50%" && b.On);
    }
}
