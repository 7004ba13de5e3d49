using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>The main menu: the title, the characters on a stage with their prices, the level grid and the loading screen into the game.</summary>
public static class MainMenuScene
{
    public const string MainPanelName = "MainMenuPanel", CharacterPanelName = "CharcterPanel", LevelPanelName = "LevelPanel", LoadingPanelName = "LoadingPanel";

    public static readonly PaletteColor Sky = new("menuSky");
    public static readonly PaletteColor Floor = new("menuFloor");
    /// <summary>A locked level's tile: muted, yet dark enough that its white number reads.</summary>
    public static readonly PaletteColor LockedTile = new("lockedTile");
    private static readonly PaletteColor PanelBackdrop = new("mist");
    /// <summary>Where a character card's price starts, the coin just left of it.</summary>
    public const float PriceLeft = -30f;

    /// <summary>The characters of the character panel (entry 0 is never shown): name, price and the look they wear.</summary>
    public static readonly (string Name, int Price, string Look)[] Characters =
    [
        ("", 0, ""),
        ("Mia", 0, "player0"),
        ("Zoe", 300, "player1"),
        ("Lily", 600, "player2"),
    ];

    // The level tiles' area: twelve tiles of 250 at a step of 300, from just below the title down to above the continue button.
    private const float LevelGridStep = 300f, LevelGridWidth = 3 * LevelGridStep, LevelGridHeight = 4 * LevelGridStep, LevelGridTop = 600f;

    public static void Build(Scene scene, ContentSet content)
    {
        BuildStage();
        // The menu's buttons click and its music plays through a sound controller of its own.
        SoundRig.Build(null, null, null);
        var canvas = GameUi.Canvas("MenuUI", 0);
        var menu = canvas.AddComponent<VestraMainMenu>();
        var coins = CoinChip(canvas, "Coins", TopRight, new Vector2(-40f, -60f));
        canvas.AddComponent<BalanceLabel>(c => c.Label = coins);
        var loading = LoadingScreen.Build(canvas, LoadingPanelName, GameScenes.GameIndex, "Getting the runway ready...");
        menu.MainMenuPanel = MainPanel(canvas, menu);
        ProgressionPanelsBuilder.BuildMainMenuBar(menu.MainMenuPanel, new Vector2(0f, -360f), content.Story);
        menu.CharcterPanel = CharacterPanel(canvas, menu, content);
        menu.LevelPanel = LevelPanel(canvas, menu, content.LevelCount);
        menu.LoadingPanel = loading;
        foreach (var panel in (ReadOnlySpan<GameObject>)[menu.MainMenuPanel, menu.CharcterPanel, menu.LevelPanel, loading]) panel.SetActive(false);
        var note = ButtonNote.Build(canvas);
        coins.GameObject.Transform.Parent!.SetAsLastSibling();
        note.Transform.SetAsLastSibling();
        loading.Transform.SetAsLastSibling();
    }

    private static void BuildStage()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 45f;
            c.ClearColor = Sky;
        });
        camera.Transform.Position = new Vector3(0f, 1.6f, -6.6f);
        // Aiming at a point 1.05 below the camera and 6.6 in front of it tilts the view down by
        // about 9 degrees.
        camera.Transform.LookAt(new Vector3(0f, 0.55f, 0f));
        SceneShapes.Add(null, "Floor", Shape.Plane, new Vector3(0f, 0f, 4f), new Vector3(30f, 1f, 30f), Floor);
        SceneShapes.Add(null, "Stage", Shape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(2.4f, 0.12f, 2.4f), Color.White);
        SceneShapes.Add(null, "StageRim", Shape.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.7f, 0.06f, 2.7f), Pink);
    }

    private static GameObject MainPanel(GameObject canvas, VestraMainMenu menu)
    {
        var panel = Group(canvas, MainPanelName);
        Backdrop(panel, "Backdrop", Purple);
        TitleLogo.Build(panel, new Vector2(0f, 300f));
        Label(panel, "Tagline", "Pick the right outfit, run the track\nand win the runway!", new Vector2(900f, 160f), new Vector2(0f, -160f), 50f, Color.White);
        Button(panel, "PlayButton", "PLAY", new Vector2(640f, 190f), new Vector2(0f, -560f), Green, menu.PlaybtnPressed, 90f);
        return panel;
    }

    private static GameObject CharacterPanel(GameObject canvas, VestraMainMenu menu, ContentSet content)
    {
        var panel = Group(canvas, CharacterPanelName);
        var selection = panel.AddComponent<VestracharcterSelection>();
        Label(panel, "Title", "CHOOSE YOUR RUNNER", new Vector2(1000f, 140f), new Vector2(0f, 760f), 72f, Ink, bold: true);
        RoundButton(panel, "BackButton", "back", "", 130f, new Vector2(-440f, 860f), Purple, menu.backCharacterPressed);
        var info = Box(panel, "Info", new Vector2(900f, 400f), new Vector2(0f, -590f), Card);
        for (int i = 0; i < Characters.Length; i++)
        {
            var (name, price, look) = Characters[i];
            selection.players.Add(i == 0 ? null : DisplayRunner(name, content.Characters[look], content.Animation));
            selection.propertiesPanel.Add(i == 0 ? null : Properties(info, selection, i, name, price));
            selection.prices.Add(price);
        }
        // Read from its left edge, just right of the card's coin, so coin and price read as one.
        selection.pricetxt = Label(info, "Price", "0", new Vector2(300f, 80f), new Vector2(PriceLeft + 150f, 40f), 56f, Ink, bold: true);
        selection.pricetxt.Alignment = TextAlignment.MiddleLeft;
        RoundButton(panel, "PrevButton", "arrow_left", "", 150f, new Vector2(-420f, 0f), Pink, selection.PreArrowPressed);
        RoundButton(panel, "NextButton", "arrow_right", "", 150f, new Vector2(420f, 0f), Pink, selection.nextArrowPressed);
        // PLAY takes the shown runner into the game; it is offered only while that runner is owned.
        selection.playButton = Button(panel, "PlayButton", "PLAY", new Vector2(560f, 160f), new Vector2(0f, -870f), Green, () =>
        {
            if (selection.ChooseShown()) menu.CharcterPlaybtnPressed();
        }, 80f).GameObject;
        return panel;
    }

    private static GameObject DisplayRunner(string name, CharacterLook look, AnimationLibrary animation)
    {
        var go = new GameObject("Runner " + name);
        go.Transform.Position = new Vector3(0f, 0.12f, 0f);
        go.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
        go.AddComponent<Animator>(a => a.Table = animation.Table(AnimationLibrary.MenuTable));
        go.AddComponent<SkinnedBody>(look.Paint);
        go.SetActive(false);
        return go;
    }

    /// <summary>A character's card: its name, its price with a coin, and the unlock badge (a buy button while locked).</summary>
    private static GameObject Properties(GameObject info, VestracharcterSelection selection, int id, string name, int price)
    {
        var card = Group(info, "Character " + name);
        Label(card, "Name", name, new Vector2(800f, 110f), new Vector2(0f, 140f), 84f, Purple, bold: true);
        var badge = card.AddComponent<Vestraunlockchar>(b => b.charID = id);
        var unlocked = Group(card, "Unlocked");
        Icon(unlocked, "Tick", "tick", new Vector2(90f), new Vector2(-150f, -120f), MarkTint.Right);
        Label(unlocked, "Caption", "Unlocked", new Vector2(400f, 90f), new Vector2(60f, -120f), 58f, MarkTint.Right, bold: true);
        var locked = Group(card, "Locked");
        // The coin belongs to the price, which shows only while the runner is still to buy.
        Icon(locked, "Coin", "coin", new Vector2(80f), new Vector2(PriceLeft - 60f, 40f));
        Icon(locked, "Lock", "lock", new Vector2(90f), new Vector2(-250f, -120f), Muted);
        var buy = Button(locked, "BuyButton", "BUY", new Vector2(380f, 130f), new Vector2(60f, -120f), Gold, null, 64f);
        buy.GameObject.AddComponent<AffordableTint>(l =>
        {
            l.price = price;
            l.image = buy.GetComponent<Image>();
        });
        ButtonNote.GuardPrice(buy, price, selection.BuybtnPressed);
        badge.unlockpanel = unlocked;
        badge.lockedpanel = locked;
        card.SetActive(false);
        return card;
    }

    private static GameObject LevelPanel(GameObject canvas, VestraMainMenu menu, int levelCount)
    {
        var panel = Group(canvas, LevelPanelName);
        Backdrop(panel, "Backdrop", PanelBackdrop);
        var selection = panel.AddComponent<VestraLevelSelection>();
        Label(panel, "Title", "SELECT LEVEL", new Vector2(1000f, 140f), new Vector2(0f, 760f), 80f, Ink, bold: true);
        RoundButton(panel, "BackButton", "back", "", 130f, new Vector2(-440f, 860f), Purple, menu.backLevelSelection);
        selection.unlocklevels.Add(null);
        selection.lockedlevels.Add(null);
        // Twelve levels fill three columns of four rows; more levels take more columns and smaller tiles in the same area.
        int columns = Math.Max(3, (int)MathF.Ceiling(MathF.Sqrt(levelCount * 0.75f)));
        int rows = (levelCount + columns - 1) / columns;
        float step = MathF.Min(LevelGridWidth / columns, LevelGridHeight / rows), scale = step / LevelGridStep;
        float top = LevelGridTop - (LevelGridHeight - rows * step) / 2f;
        for (int i = 1; i <= levelCount; i++)
        {
            int level = i;
            var at = new Vector2(((i - 1) % columns - (columns - 1) / 2f) * step, top - step / 2f - (i - 1) / columns * step);
            var open = Box(panel, $"Level{i}", new Vector2(250f * scale), at, Purple);
            open.AddComponent<Button>().OnClick.AddListener(() => menu.levelBtnPressed(level));
            Label(open, "Number", i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(250f * scale), Vector2.Zero, 100f * scale, Color.White, bold: true);
            var locked = Box(panel, $"Locked{i}", new Vector2(250f * scale), at, LockedTile);
            Label(locked, "Number", i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(250f, 100f) * scale, new Vector2(0f, 70f) * scale, 56f * scale, Color.White, bold: true);
            Icon(locked, "Lock", "lock", new Vector2(100f * scale), new Vector2(0f, -30f) * scale, Color.White);
            selection.unlocklevels.Add(open);
            selection.lockedlevels.Add(locked);
        }
        // Wide enough for "CONTINUE  LEVEL" and a three-digit level with room to spare.
        var resume = Button(panel, "ContinueButton", "CONTINUE", new Vector2(820f, 170f), new Vector2(0f, -790f), Green, menu.continueSavedLevel, 58f);
        resume.GameObject.AddComponent<SavedLevelCaption>(c => c.Caption = resume.GetComponentInChildren<Text>());
        return panel;
    }
}
