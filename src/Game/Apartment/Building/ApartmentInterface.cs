using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The apartment's interface: the balance bar, the back button and the joystick (the normal
/// buttons), the first-visit pop-up, the item selection panel, the loading screen back to the game,
/// and the canvas the spots' tags sit on.
/// </summary>
public sealed class ApartmentInterface
{
    public const string BackButtonName = "BackButton";
    public const string JoystickName = "Joystick";
    public const string ConfirmButtonName = "ConfirmButton";
    public const string PopUpButtonName = "PopUpOk";
    public const string StyleTabName = "StyleTab";
    public const string ColourTabName = "ColourTab";
    public const float StickHeight = -640f, StickSize = 340f, KnobSize = 150f;

    private static readonly PaletteColor Panel = new("card");
    private static readonly PaletteColor Accent = new("accent");
    private static readonly PaletteColor Dark = new("note");
    private static readonly PaletteColor NoteInk = new("noteInk");
    private static readonly PaletteColor Frame = new("sun");
    private static readonly PaletteColor Go = new("go");
    private static readonly PaletteColor Stick = new("stick");
    private static readonly PaletteColor Knob = new("knob");
    private static readonly PaletteColor PreviewCard = new("previewCard");

    private ApartmentInterface() { }

    public GameObject Labels { get; private init; } = null!;
    public GameObject Hud { get; private init; } = null!;
    public GameObject GameplayButtons { get; private init; } = null!;
    public Joystick Joystick { get; private init; } = null!;
    public Button BackButton { get; private init; } = null!;
    public Text CashText { get; private init; } = null!;
    public GameObject CashBar { get; private init; } = null!;
    /// <summary>The interface's own elements that the spots' tags must leave clear.</summary>
    public IReadOnlyList<RectTransform> KeepClear { get; private init; } = [];
    public GameObject PopUp { get; private init; } = null!;
    public GameObject LoadingPanel { get; private init; } = null!;
    public ItemSelectionHandler Selection { get; private init; } = null!;

    public static ApartmentInterface Build()
    {
        // Fitted to the reference like the game's interface: in a landscape window the stick and the
        // panels stay in the middle and the back button and balance go to the window's top corners.
        var labels = GameUi.Canvas("SpotTags", 0);
        var hud = GameUi.Canvas("ApartmentHud", 10);

        var cashBar = GameUi.Pin(DialogWidgets.Box(hud, "CashBar", new(330f, 100f), new(300f, 860f), Dark, "pill"), GameUi.TopRight);
        DialogWidgets.Box(cashBar, "Coin", new(76f, 76f), new(-115f, 0f), Color.White, "coin");
        var cash = GameUi.Label(cashBar, "Cash", "0", new(220f, 90f), new(35f, 0f), 60f, Color.White, bold: true);

        var buttons = new GameObject("GameplayButtons", hud.Transform);
        DialogWidgets.Stretch(buttons);
        var (back, _) = DialogWidgets.Button(buttons, BackButtonName, "", new(130f, 130f), new(-440f, 850f), Accent);
        GameUi.Pin(back.GameObject, GameUi.TopLeft);
        back.GameObject.GetComponent<Image>()!.Sprite = "circle";
        DialogWidgets.Box(back.GameObject, "Arrow", new(70f, 70f), Vector2.Zero, Color.White, "back");
        var stick = DialogWidgets.Box(buttons, JoystickName, new(StickSize, StickSize), new(0f, StickHeight), Stick, "circle");
        var handle = DialogWidgets.Box(stick, "Handle", new(KnobSize, KnobSize), Vector2.Zero, Knob, "circle");
        handle.GetComponent<Image>()!.RaycastTarget = false;
        var joystick = stick.AddComponent<Joystick>(j => j.Handle = RectTransform.Of(handle));
        // Above the reach of the knob (its centre travels to the stick's rim), on a plate so it reads on any floor.
        float hintHeight = StickHeight + StickSize / 2f + KnobSize / 2f + 70f;
        var hint = DialogWidgets.Box(buttons, "HintPlate", new(680f, 80f), new(0f, hintHeight), NoteInk.WithAlpha(0.6f), "pill");
        hint.GetComponent<Image>()!.RaycastTarget = false;
        GameUi.Label(hint, "Hint", "Stand on a spot to buy it", new(660f, 70f), Vector2.Zero, 42f, Color.White, bold: true);

        var popUp = PopUpPanel(hud);
        var selection = SelectionPanel(hud, buttons);
        var loading = Loading(hud);
        ButtonNote.Build(hud);

        return new ApartmentInterface
        {
            Labels = labels,
            Hud = hud,
            GameplayButtons = buttons,
            Joystick = joystick,
            BackButton = back,
            CashText = cash,
            CashBar = cashBar,
            KeepClear = [RectTransform.Of(cashBar), RectTransform.Of(back.GameObject), RectTransform.Of(stick), RectTransform.Of(hint)],
            PopUp = popUp,
            LoadingPanel = loading,
            Selection = selection,
        };
    }

    /// <summary>
    /// The dim full-screen image is on the pop-up's root, so hiding the root takes the card with
    /// it. OK only hides the panel again; ApartmentScene passes the panel to RoomManager as
    /// roomPopUp.
    /// </summary>
    private static GameObject PopUpPanel(GameObject hud)
    {
        var popUp = new GameObject("RoomPopUp", hud.Transform);
        DialogWidgets.Stretch(popUp);
        popUp.AddComponent<Image>(i => i.Color = DialogWidgets.Dim);
        var card = DialogWidgets.Box(popUp, "Card", new(900f, 760f), new(0f, 60f), Panel, "rounded");
        DialogWidgets.Label(card, "Title", "Your apartment", new(820f, 110f), new(0f, 270f), 72f, bold: true);
        var body = DialogWidgets.Label(card, "Body",
            "Walk with the stick or the arrow keys. Stand on a spot and it is paid for bit by bit. Finish the living room to open four more rooms.",
            new(780f, 340f), new(0f, 30f), 44f);
        body.Wrap = true;
        var (ok, _) = DialogWidgets.Button(card, PopUpButtonName, "Let's go", new(440f, 130f), new(0f, -260f), Go);
        ok.OnClick.AddListener(() => popUp.SetActive(false));
        popUp.SetActive(false);
        return popUp;
    }

    private static ItemSelectionHandler SelectionPanel(GameObject hud, GameObject buttons)
    {
        var screen = new GameObject("ItemSelection", hud.Transform);
        DialogWidgets.Stretch(screen);
        // Held clear of the bottom strip where the banner shows, so OK is never under it.
        var sheet = DialogWidgets.Box(screen, "Sheet", new(1040f, 760f), new(0f, -400f), Panel, "rounded");
        var title = DialogWidgets.Label(sheet, "Title", "Choose a style", new(900f, 90f), new(0f, 300f), 60f, bold: true);
        var (styleTab, _) = DialogWidgets.Button(sheet, StyleTabName, "Style", new(260f, 90f), new(-150f, 200f), Accent);
        var (colourTab, _) = DialogWidgets.Button(sheet, ColourTabName, "Colour", new(260f, 90f), new(150f, 200f), Accent);

        // The card keys stay the variation slots; the labels show the shown object's names.
        var names = new[] { "Basic", "Simple", "Rewarded" };
        var labels = new Text[3];
        var frames = new GameObject?[3];
        var previews = new Image[3];
        var choices = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            var x = (i - 1) * 320f;
            frames[i] = DialogWidgets.Box(sheet, $"Frame{i}", new(300f, 330f), new(x, -10f), Frame, "rounded");
            var card = DialogWidgets.Box(sheet, $"{names[i]}Choice", new(270f, 300f), new(x, -10f), Color.White, "rounded");
            choices[i] = card.AddComponent<Button>();
            previews[i] = DialogWidgets.Box(card, "Preview", new(230f, 210f), new(0f, 30f), PreviewCard, RoomObjectBuilder.PreviewSprite).GetComponent<Image>()!;
            // A drag across the preview turns it; a tap goes on to the card and chooses it.
            var turned = previews[i].Transform;
            previews[i].GameObject.AddComponent<TouchRotateObject>(r => r.objectToRotate = turned);
            labels[i] = DialogWidgets.Label(card, "Name", "", new(260f, 60f), new(0f, -112f), 42f, bold: true);
        }
        DialogWidgets.Box(choices[2].GameObject, "Video", new(70f, 56f), new(100f, 120f), Color.White, "video");

        var adImage = DialogWidgets.Box(sheet, "AdImage", new(90f, 70f), new(-200f, -280f), Color.White, "video");
        var (confirm, _) = DialogWidgets.Button(sheet, ConfirmButtonName, "OK", new(300f, 120f), new(0f, -280f), Go);

        // The handler stays awake while the panel is hidden, so objects find it when they unlock.
        var holder = new GameObject("ItemSelectionHandler", hud.Transform);
        var handler = holder.AddComponent<ItemSelectionHandler>(h =>
        {
            h.itemSelectionScreen = screen;
            h.AdImage = adImage;
            h.gameplayButtons = buttons;
            h.basicItemImage = previews[0];
            h.simpleItemImage = previews[1];
            h.rewardedItemImage = previews[2];
            h.basicItemButton = choices[0];
            h.simpleItemButton = choices[1];
            h.rewardedItemButton = choices[2];
            h.SelectedBoxes = frames;
        });
        var preview = holder.AddComponent<SelectionPreview>(p =>
        {
            p.handler = handler;
            p.previews = previews;
            p.title = title;
            p.names = labels;
            p.styleTab = styleTab;
            p.colourTab = colourTab;
        });
        styleTab.OnClick.AddListener(preview.ShowStyles);
        colourTab.OnClick.AddListener(preview.ShowColours);
        // OK asks for a video only while a Rewarded choice is shown.
        ButtonNote.GuardVideo(confirm, () => handler.interactableRoomObject1?.GetButton(), () => adImage.ActiveSelf);
        adImage.SetActive(false);
        screen.SetActive(false);
        return handler;
    }

    /// <summary>The same loading screen as the game's, so the way back to the runway looks like every other scene change.</summary>
    private static GameObject Loading(GameObject hud) => LoadingScreen.Build(hud, "LoadingPanel", GameScenes.GameIndex, "Back to the runway...");
}
