/*
 * Lays out the level's screens in code: Build makes a HUD canvas and a panels canvas, then calls
 * one helper per screen. The helpers share no state of their own. They store the objects that must
 * be reached later in fields of the VestraGamePlay passed in, and attach its methods to the
 * buttons. Within a canvas, what is built later draws on top, so the order of calls in Build is
 * also the stacking order. GameScene must run Build before it sets up the banner and the
 * comparison cover, because both read panel fields filled here and skip those that are null.
 */
using System.Numerics;
using Vestra.Engine;
using Vestra.Services;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>The game scene's interface: start panel, in-run panel, end panels, offers, settings, prompts, loading screens and the holders other parts fill.</summary>
public static class GameSceneInterface
{
    private static readonly PaletteColor SteerTrack = new("steerTrack");
    private static readonly PaletteColor Glow = new("blush");
    public const string HudCanvasName = "GameHUD", CanvasName = "GameUI";
    /// <summary>The start and in-run screens draw at 0, the panels that end or pause a level at this order; the story sits between.</summary>
    public const int PanelsLayer = 10;
    /// <summary>The notes beside pressed buttons draw above every panel, under the flying coins.</summary>
    public const int NoticeLayer = 30;

    /// <summary>Builds the interface; returns the switches of the game's and the start screen's settings panels.</summary>
    public static (SettingsSwitches Game, SettingsSwitches Menu) Build(VestraGamePlay g, VestraGameManager manager, ContentSet content)
    {
        // The HUD holds what is seen before and during the run, at order 0, so anything on the
        // panels canvas at order 10 draws over it.
        var hud = GameUi.Canvas(HudCanvasName, 0);
        StartPanel(hud, g);
        // A child of the HUD, not of the start panel, so hiding g.startPanel leaves this button
        // showing; it has to be switched off through g.playButton.
        g.playButton = Button(hud, "PlayButton", "PLAY", new Vector2(620f, 180f), new Vector2(0f, -560f), Green, g.startbtnPressed, 96f).GameObject;
        InnerPanel(hud, g, content.Wardrobe);
        PowerUpsPanel(hud, g);
        var canvas = GameUi.Canvas(CanvasName, PanelsLayer);
        // First on the panels canvas: the balance draws over the HUD, while the panels built after
        // it on this canvas draw over the balance.
        CashBar(canvas, g);
        g.comparisonScreen = Holder(canvas, "ComparisonScreen");
        // Above the strip the game banner takes at the bottom while the comparison shows.
        g.ComparisonNativeAdd = NativeAd(g.comparisonScreen, "ComparisonNativeAd", new Vector2(900f, 160f), new Vector2(0f, CanvasBottom + BannerReserve + 100f));
        // Built after the comparison screen and before the end panels, so the target card lies
        // over the first and under the others.
        TargetLook(canvas, g);
        g.outsidePanel = Holder(canvas, "OutsidePanel");
        CompletePanel(canvas, g);
        FailedPanel(canvas, g);
        NewCharacterOffer(canvas, g);
        // Each SettingsPanel call fills only the variable of its own kind: isGamePlay true sets
        // gameSwitches, false sets menuSwitches. Both calls are needed for the two non-null
        // results promised at the return.
        SettingsSwitches? gameSwitches = null, menuSwitches = null;
        g.settingsPanel = SettingsPanel(canvas, g, "SettingsPanel", "PAUSED", isGamePlay: true, ref gameSwitches, ref menuSwitches);
        g.settingMainMenu = SettingsPanel(canvas, g, "SettingMainMenu", "SETTINGS", isGamePlay: false, ref gameSwitches, ref menuSwitches);

        NotificationPrompt(canvas, g, content.Settings);
        // The loading screens come after the panels so that they cover whichever one started the
        // scene change.
        g.loadingPanel = LoadingScreen.Build(canvas, "HomeLoading", GameScenes.MainMenuIndex, "Back to the menu...", reloadSavedLevel: true);
        g.restartLoadingPanel = LoadingScreen.Build(canvas, "RestartLoading", GameScenes.GameIndex, "Next outfit coming up...");
        CoinPool(canvas, g);
        g.swimmingSound = Holder(canvas, "SwimmingSound");
        g.swimmingSound.AddComponent<LoopWhileActive>(l => l.clipName = GameClips.SwimLoop);
        manager.againadded = Holder(canvas, "ItemPopUp");
        // The result is not kept: ButtonNote.ShowInScene looks the note up in the scene when a
        // button is pressed. Without this call the guarded buttons still act, but say nothing when
        // a video or coins are missing.
        ButtonNote.Build(NoticeLayer);
        return (gameSwitches!, menuSwitches!);
    }

    /// <summary>An empty full-screen object, hidden, that another part of the game fills.</summary>
    private static GameObject Holder(GameObject parent, string name)
    {
        // Children added later stay hidden with the holder, even if they are active themselves,
        // until something activates the holder.
        var go = Group(parent, name);
        go.SetActive(false);
        return go;
    }

    private static void StartPanel(GameObject canvas, VestraGamePlay g)
    {
        var panel = Group(canvas, "StartPanel");
        g.startPanel = panel;
        var objective = Box(panel, "Objective", new Vector2(940f, 330f), new Vector2(0f, 560f), Card);
        // Centred on the card's top edge: the card is 330 high, so its edge is at 165, and the
        // badge hangs half over it.
        var badge = Box(objective, "LevelBadge", new Vector2(360f, 96f), new Vector2(0f, 165f), Pink, "pill");
        var level = Label(badge, "LevelText", "LEVEL", new Vector2(340f, 96f), Vector2.Zero, 54f, Color.White, bold: true);
        panel.AddComponent<LevelCaption>(c => c.Label = level);
        Label(objective, "Heading", "TODAY'S LOOK", new Vector2(880f, 100f), new Vector2(0f, 50f), 72f, Purple, bold: true);
        g.objectiveTxt = Label(objective, "ObjectiveText", "", new Vector2(880f, 130f), new Vector2(0f, -75f), 52f, Ink);
        var hint = Group(panel, "SteerHint");
        Label(hint, "Hint", "Drag to steer", new Vector2(700f, 70f), new Vector2(0f, -318f), 46f, Ink, bold: true);
        Box(hint, "Track", new Vector2(520f, 24f), new Vector2(0f, -400f), SteerTrack, "pill");
        var hand = Box(hint, "Hand", new Vector2(90f), new Vector2(-240f, -400f), Pink, "circle");
        // An invisible marker, used only for its position. It shares the hand's height and size
        // and stands 480 units to its right, from x -240 to 240, which gives the demo its two ends
        // along the track.
        var end = Box(hint, "HandEnd", new Vector2(90f), new Vector2(240f, -400f), Color.White, null);
        end.GetComponent<Image>()!.Color = Color.White.WithAlpha(0f);
        g.DemoStart = RectTransform.Of(hand);
        g.DemoEnd = RectTransform.Of(end);
        g.Demoduration = 1.2f;
        g.style = TweenEase.InOutSine;
        panel.AddComponent<StartPanelDemo>(d => d.Gameplay = g);
        // Takes the same corner place as the pause button in InnerPanel, so the start and in-run
        // panels are not meant to show together.
        Pin(RoundButton(panel, "SettingsButton", "gear", "", 120f, new Vector2(-450f, 840f), Color.White, () => g.SettingsButton(false)).GameObject, TopLeft);
        g.MainMenuNativeAdd = NativeAd(panel, "MainMenuNativeAd", new Vector2(900f, 160f), new Vector2(0f, -840f));
    }

    /// <summary>The target outfit's picture: on the start screen, and over the comparison when it starts (so not part of the start panel).</summary>
    private static void TargetLook(GameObject canvas, VestraGamePlay g)
    {
        // Big enough that the pieces read: the picture is about half the width of a portrait screen.
        var target = Box(canvas, "TargetLook", new Vector2(600f, 650f), new Vector2(0f, 60f), Card);
        Label(target, "Caption", "TARGET LOOK", new Vector2(560f, 70f), new Vector2(0f, 280f), 46f, Muted, bold: true);
        g.matchModel = target;
        var picture = Box(target, "PictureFrame", new Vector2(560f, 560f), new Vector2(0f, -30f), FinishRig.DemoBackground, "rounded");
        // Nothing here hides the star and its caption again. TargetPicture is added to the frame
        // after them and stretched over it, so it draws on top of them once it is activated.
        Icon(picture, "Placeholder", "star", new Vector2(150f), new Vector2(0f, 30f), Gold).RaycastTarget = false;
        Label(picture, "PlaceholderText", "Pick up what suits the theme!", new Vector2(320f, 110f), new Vector2(0f, -110f), 34f, Muted);
        // Shown once the outfit's camera gives it a picture.
        var raw = new GameObject("TargetPicture", picture.Transform);
        DialogWidgets.Stretch(raw);
        raw.AddComponent<RawImage>();
        raw.SetActive(false);
        g.rawImagematchModel = raw;
        // Where the picture goes when the comparison starts: beside the rows, clear of the balance.
        g.matchModelPos = Anchored(canvas, "MatchModelPos", TopLeft, new Vector2(10f), new Vector2(230f, -420f), null).Transform;
    }

    private static void InnerPanel(GameObject canvas, VestraGamePlay g, WardrobeCatalog wardrobe)
    {
        var panel = Group(canvas, "InnerPanel");
        g.innerPanel = panel;
        Pin(RoundButton(panel, "PauseButton", null, "II", 120f, new Vector2(-450f, 840f), Purple, g.PausebtnPressed).GameObject, TopLeft);
        var pill = Box(panel, "LevelPill", new Vector2(330f, 100f), new Vector2(0f, 850f), Pink, "pill");
        Label(pill, "Caption", "LEVEL", new Vector2(180f, 100f), new Vector2(-60f, 0f), 46f, Color.White, bold: true);
        g.lvltxt = Label(pill, "LevelNumber", "1", new Vector2(120f, 100f), new Vector2(90f, 0f), 60f, Color.White, bold: true);
        var power = Box(panel, "PowerBar", new Vector2(760f, 92f), new Vector2(0f, 730f), Chip, "pill");
        Icon(power, "Heart", "heart", new Vector2(80f), new Vector2(-330f, 0f), Pink);
        // Spans x -260 to 340 inside the bar (600 wide, centred on 40), which leaves 30 units
        // after the heart, whose right edge is at -290. The POWER caption has the same centre and
        // is added afterwards so that it reads on top of the fill.
        g.levelprogression = Bar(power, "Meter", new Vector2(600f, 44f), new Vector2(40f, 0f), BarBack, Gold);
        Label(power, "Caption", "POWER", new Vector2(300f, 44f), new Vector2(40f, 0f), 32f, Ink, bold: true);
        var drone = Box(panel, "DroneButton", new Vector2(190f, 190f), new Vector2(430f, 120f), Sky, "circle");
        // GuardVideo attaches the action itself: a press first shows the note if no rewarded video
        // is ready, then calls WatchVideoToDroneRide in either case.
        ButtonNote.GuardVideo(drone.AddComponent<Button>(), g.WatchVideoToDroneRide);
        // The icon lies over the button, so it is taken out of hit testing and presses on it reach
        // the button beneath.
        Icon(drone, "Video", "video", new Vector2(80f), new Vector2(0f, 22f)).RaycastTarget = false;
        Label(drone, "Caption", "DRONE", new Vector2(180f, 50f), new Vector2(0f, -50f), 36f, Color.White, bold: true);
        drone.SetActive(false);
        g.droneBtn = drone;
        g.GamePlayIconNativeAdd = NativeAd(panel, "GamePlayIconNativeAd", new Vector2(340f, 140f), new Vector2(-360f, 560f));
        RaceBar.Build(panel, g);
        PickPop.Build(panel, wardrobe);
        panel.SetActive(false);
    }

    private static void CashBar(GameObject canvas, VestraGamePlay g)
    {
        var bar = Anchored(canvas, "CashBar", TopRight, new Vector2(300f, 100f), new Vector2(-30f, -60f), Chip, "pill");
        Icon(bar, "Coin", "coin", new Vector2(84f), new Vector2(-100f, 0f));
        g.coinsGpTxt = Label(bar, "Amount", "0", new Vector2(190f, 90f), new Vector2(40f, 0f), 54f, Color.White, bold: true);
        // Follows the saved coin balance by itself, so code that changes the balance need not
        // write to this label.
        bar.AddComponent<BalanceLabel>(b => b.Label = g.coinsGpTxt);
        g.gainedtxt = Label(bar, "Gained", "", new Vector2(200f, 70f), new Vector2(40f, -90f), 48f, Gold, bold: true);
        // Sits on the label's own object, so it counts only while the gain is visible. It hides
        // the label but never shows it: whoever sets a new gain must also activate the object,
        // which restarts the one-second count, as does a change of text while it is showing.
        g.gainedtxt.GameObject.AddComponent<GainPopUp>(p => p.Label = g.gainedtxt);
        // A coin beside the number, so the gain reads as cash rather than as power.
        Icon(g.gainedtxt.GameObject, "Coin", "coin", new Vector2(50f), new Vector2(-60f, 0f)).RaycastTarget = false;
        g.gainedtxt.GameObject.SetActive(false);
        g.cashBar = bar;
    }

    private static void PowerUpsPanel(GameObject canvas, VestraGamePlay g)
    {
        var panel = Group(canvas, "PowerUpsPanel");
        var tap = Group(panel, "TapToPlay");
        // A fully transparent image gives the button an area to be pressed, so a tap anywhere on
        // the group starts the run, not only one on the sign.
        tap.AddComponent<Image>(i => i.Color = Color.Clear);
        tap.AddComponent<Button>().OnClick.AddListener(g.waitToStart);
        // High enough that the out-of-cash note rising from the power-ups below stays clear of it.
        var sign = Box(tap, "Sign", new Vector2(640f, 150f), new Vector2(0f, PowerUpsPanelBuilder.GroupY + 330f), Pink, "pill");
        Label(sign, "Caption", "TAP TO PLAY", new Vector2(620f, 150f), Vector2.Zero, 72f, Color.White, bold: true);
        g.tapToPlaybutton = tap;
        g.powerUpsPanel = panel;
        panel.SetActive(false);
    }

    private static void CompletePanel(GameObject canvas, VestraGamePlay g)
    {
        // Tall enough that the claim, the decline, the apartment and the home link each keep some air.
        var (sheet, card) = Sheet(canvas, "LevelCompletePanel", "LEVEL COMPLETE!", new Vector2(920f, 1240f), Green, -20f);
        // The middle star (i = 0) is 220 wide at (0, 300); the outer two are 170 wide at (-230,
        // 270) and (230, 270), smaller and slightly lower.
        for (int i = -1; i <= 1; i++)
            Icon(card, "Star", "star", new Vector2(i == 0 ? 220f : 170f), new Vector2(i * 230f, i == 0 ? 300f : 270f), Gold);
        Label(card, "RewardCaption", "REWARD", new Vector2(600f, 70f), new Vector2(0f, 120f), 48f, Muted, bold: true);
        Icon(card, "Coin", "coin", new Vector2(120f), new Vector2(-120f, 20f));
        g.levelRewardText = Label(card, "Reward", "0", new Vector2(300f, 130f), new Vector2(70f, 20f), 100f, Ink, bold: true);
        // This holder and the next are left empty and hidden; the fields let the reward choices be
        // added and shown later.
        g.Reward2xButtonLvlCmplt = Holder(card, "Reward2xButton");
        g.noThanksButtonLvlCmplt = Holder(card, "NoThanksButton");
        Button(card, "NextButton", "NEXT", new Vector2(600f, 170f), new Vector2(0f, -190f), Green, g.nextbtnpressed, 80f);
        var room = Button(card, "ApartmentButton", "MY APARTMENT", new Vector2(600f, 130f), new Vector2(0f, -425f), Purple, g.RoomScene, 52f);
        // A second listener beside RoomScene, so one press both opens the room and counts the
        // visit.
        room.OnClick.AddListener(g.IncrementRoomCounter);
        HomeLink(card, new Vector2(0f, -545f), g);
        ClearOfBigBanner(card);
        g.levelCompletePanel = sheet;
        sheet.SetActive(false);
    }

    private static void FailedPanel(GameObject canvas, VestraGamePlay g)
    {
        // Tall enough for the power bar with its mark between the reason and the choices.
        var (sheet, card) = Sheet(canvas, "LevelFailedPanel", "LEVEL FAILED", new Vector2(920f, 1240f), Red, 0f);
        Icon(card, "Heart", "heart", new Vector2(150f), new Vector2(0f, 420f), Grey);
        var reason = Label(card, "Reason", FailedPanelChoices.RunLostCaption, new Vector2(820f, 80f), new Vector2(0f, 300f), 50f, Ink, bold: true);
        var scores = Label(card, "Scores", "", new Vector2(820f, 80f), new Vector2(0f, 220f), 50f, Pink, bold: true);
        PowerVerdict.Build(card, "Verdict", new Vector2(0f, 40f), 840f, waitForStage: false, Red);
        // No action is passed here because GuardVideo adds it below; giving it in both places
        // would run WatchVideoToContinue twice per press.
        var carry = Button(card, "ContinueButton", "CONTINUE", new Vector2(640f, 170f), new Vector2(0f, -170f), Green, null, 72f);
        ButtonNote.GuardVideo(carry, g.WatchVideoToContinue);
        Icon(carry.GameObject, "Video", "video", new Vector2(80f), new Vector2(-250f, 0f)).RaycastTarget = false;
        var hint = Label(card, "ContinueHint", "Watch a video and keep running", new Vector2(820f, 60f), new Vector2(0f, -290f), 40f, Muted);
        // Runs again each time the panel opens. The continue button and its hint show only if the
        // run was still going; restart and the home link are not listed, so they stay in both
        // cases. The reason and scores set above are only starting texts that it rewrites.
        card.AddComponent<FailedPanelChoices>(c =>
        {
            c.RunOnly.Add(carry.GameObject);
            c.RunOnly.Add(hint.GameObject);
            c.Reason = reason;
            c.Scores = scores;
        });
        g.restartButton = Button(card, "RestartButton", "RESTART", new Vector2(520f, 140f), new Vector2(0f, -410f), Pink, g.Restartbtn, 60f).GameObject;
        HomeLink(card, new Vector2(0f, -530f), g);
        ClearOfBigBanner(card);
        g.levelFailedPanel = sheet;
        sheet.SetActive(false);
    }

    /// <summary>
    /// The end panels carry the big banner at the top centre: their card, with the ribbon over its top,
    /// is scaled to fit between the banner's reach and the bottom and, held from the right edge at the
    /// middle of a portrait canvas, moves beside the banner when a wide screen widens the canvas.
    /// </summary>
    private static void ClearOfBigBanner(GameObject card)
    {
        const float margin = 12f, ribbonOverhang = 75f;
        var rect = RectTransform.Of(card);
        // Read before Set replaces the layout. It is the card's unscaled size and leaves out the
        // ribbon, whose part above the card is added separately as ribbonOverhang.
        var size = rect.SizeDelta;
        float room = CanvasTop - BigBannerReach - CanvasBottom - 2f * margin;
        // Shrinks the card if needed but never enlarges it. For a card 1240 high, the total with
        // the ribbon is 1315; with a room of 1052 the scale is 0.8, and the card becomes 992 high.
        float scale = MathF.Min(1f, room / (size.Y + ribbonOverhang));
        // The card scales about its centre, so half its scaled height is added to put its bottom
        // edge exactly one margin above the canvas bottom. At scale 0.8 and height 1240 that half
        // is 496.
        float y = CanvasBottom + margin + scale * size.Y / 2f;
        // Held half a reference width from the right edge, the card is centred on a canvas of
        // reference width. On one 400 units wider it stands 200 to the right of centre.
        rect.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Centre, size, new Vector2(-Engine.Canvas.ReferenceWidth / 2f, y));
        card.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A quiet text button back to the main menu, under a panel's main choices.</summary>
    private static void HomeLink(GameObject card, Vector2 at, VestraGamePlay g)
    {
        var home = Button(card, "HomeButton", "Main menu", new Vector2(360f, 90f), at, Grey, g.homebtnpressed, 42f);
        // Only the words should show, but the image is kept, made clear instead of removed, so the
        // button still has an area to press.
        home.GetComponent<Image>()!.Color = Color.Clear;
        home.GetComponentInChildren<Text>()!.Color = Muted;
    }

    private static void NewCharacterOffer(GameObject canvas, VestraGamePlay g)
    {
        var (sheet, card) = Sheet(canvas, "NewCharacterPanel", "NEW RUNNER!", new Vector2(920f, 960f), Pink, 40f);
        Box(card, "Glow", new Vector2(300f), new Vector2(0f, 235f), Glow, "circle");
        Icon(card, "Star", "star", new Vector2(200f), new Vector2(0f, 235f), Gold);
        // The name comes from the second entry of GameScene.Runners, the one earned by a video, so
        // reordering that list changes whom this panel offers.
        Label(card, "Name", GameScene.Runners[1].Name, new Vector2(800f, 100f), new Vector2(0f, 20f), 80f, Purple, bold: true);
        Label(card, "Text", "Watch a video to run as " + GameScene.Runners[1].Name + " from the next level on!", new Vector2(800f, 130f), new Vector2(0f, -90f), 44f, Ink);
        var unlock = Button(card, "UnlockButton", "UNLOCK", new Vector2(600f, 170f), new Vector2(0f, -240f), Green, null, 72f);
        ButtonNote.GuardVideo(unlock, g.WatchVideoToGetNewCharacter);
        Icon(unlock.GameObject, "Video", "video", new Vector2(80f), new Vector2(-230f, 0f)).RaycastTarget = false;
        var skip = Button(card, "NoThanksButton", "No thanks", new Vector2(400f, 100f), new Vector2(0f, -390f), Grey, g.waitToLoadNext, 44f);
        skip.GetComponent<Image>()!.Color = Color.Clear;
        skip.GetComponentInChildren<Text>()!.Color = Muted;
        g.temperoryWinPanel = sheet;
        sheet.SetActive(false);
    }

    private static GameObject SettingsPanel(GameObject canvas, VestraGamePlay g, string name, string title, bool isGamePlay, ref SettingsSwitches? gameSwitches, ref SettingsSwitches? menuSwitches)
    {
        var panel = Group(canvas, name);
        // Backdrop and content are separate children, backdrop first so that it lies behind, which
        // lets the opening component handle each on its own.
        var backdrop = Backdrop(panel, "Backdrop", Shade);
        var inner = Group(panel, "Inside");
        var card = Box(inner, "Card", new Vector2(900f, 1240f), new Vector2(0f, -10f), Card);
        // Narrow enough that the menu's close button in the card's corner stays clear of the title.
        var ribbon = Box(card, "Ribbon", new Vector2(560f, 150f), new Vector2(0f, 620f), Purple, "pill");
        Label(ribbon, "Title", title, new Vector2(540f, 150f), Vector2.Zero, 76f, Color.White, bold: true);
        var switches = SettingsSwitches.Build(card, new Vector2(0f, 330f));
        Button(card, "PrivacyButton", "Privacy Policy", new Vector2(640f, 110f), new Vector2(0f, -20f), Sky, g.prevacybtnpressed, 48f);
        Button(card, "RateButton", "Rate Us", new Vector2(640f, 110f), new Vector2(0f, -150f), Gold, g.rateusbntpressed, 48f);
        if (isGamePlay)
        {
            // These fields hold one panel's parts, so only the in-game panel sets them; setting
            // them for both would leave them pointing at the menu's panel, which is built second.
            g.settingsBG = backdrop;
            g.settingsInsidePanel = inner;
            Button(card, "ResumeButton", "RESUME", new Vector2(600f, 160f), new Vector2(0f, -335f), Green, g.ResumeBtnPressed, 72f);
            Button(card, "HomeButton", "HOME", new Vector2(600f, 130f), new Vector2(0f, -515f), Pink, g.homebtnpressed, 56f);
            panel.AddComponent<SettingsPanelOpening>(o =>
            {
                o.Inside = inner.Transform;
                o.Backdrop = backdrop;
            });
            gameSwitches = switches;
        }
        else
        {
            menuSwitches = switches;
            // The menu's panel closes itself here without a gameplay method, and must bring back
            // the start screen's native ad as it does. Hiding the panel also lifts its
            // BannerCover, which lets the banner return at the end of the frame. The DONE button
            // below must do the same steps.
            RoundButton(card, "CloseButton", "close", "", 120f, new Vector2(390f, 590f), Color.White, () =>
            {
                UiClick.Play();
                panel.SetActive(false);
                g.EnableMainMenuNativeAd(true);
            });
            Button(card, "DoneButton", "DONE", new Vector2(600f, 160f), new Vector2(0f, -400f), Green, () =>
            {
                UiClick.Play();
                panel.SetActive(false);
                g.EnableMainMenuNativeAd(true);
            }, 72f);
        }
        panel.SetActive(false);
        return panel;
    }

    private static void NotificationPrompt(GameObject canvas, VestraGamePlay g, GameSettings settings)
    {
        var carrier = new GameObject("DailyReminder");
        // Switched off before the component is added, so the reminder does not start during the
        // build; it waits until g.NotificationObject is activated.
        carrier.SetActive(false);
        carrier.AddComponent<DailyNotification>(n => n.MessageText = settings.NotificationMessage);
        g.NotificationObject = carrier;
        var (sheet, card) = Sheet(canvas, "NotificationPanel", "STAY IN STYLE", new Vector2(900f, 780f), Purple, 40f);
        Icon(card, "Star", "star", new Vector2(170f), new Vector2(0f, 180f), Gold);
        Label(card, "Text", "Get a daily reminder when new looks are waiting?", new Vector2(780f, 150f), new Vector2(0f, 10f), 48f, Ink);
        Button(card, "AllowButton", "ALLOW", new Vector2(560f, 150f), new Vector2(0f, -150f), Green, g.EnableNotification, 64f);
        var later = Button(card, "LaterButton", "Not now", new Vector2(400f, 100f), new Vector2(0f, -290f), Grey, g.CloseNotificationDialog, 44f);
        later.GetComponent<Image>()!.Color = Color.Clear;
        later.GetComponentInChildren<Text>()!.Color = Muted;
        g.NotificationPanel = sheet;
        // Unlike the other panels, this one may start open. The choice is made once per build, and
        // as the scene is rebuilt for every level, the question is weighed again each time.
        sheet.SetActive(VestraGamePlay.ShouldAskForNotifications());
    }

    private static void CoinPool(GameObject canvas, VestraGamePlay g)
    {
        var pool = Group(canvas, "CoinPool");
        // Ten hidden coins are made up front and listed in g.coinsAnimatedobject, ready for reuse.
        // The pool is built after the panels and loading screens, so its coins draw over them.
        for (int i = 0; i < 10; i++)
        {
            var coin = Icon(pool, "Coin", "coin", new Vector2(90f), new Vector2(0f, 0f)).GameObject;
            coin.SetActive(false);
            g.coinsAnimatedobject.Add(coin);
        }
    }
}
