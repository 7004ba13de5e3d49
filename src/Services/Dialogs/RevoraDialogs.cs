/*
 * Builds the five overlay canvases in code and returns them together in one record. Each canvas is
 * switched off before its content is added, and each dialog's two layout panels start hidden as
 * well. Opening a dialog therefore takes two steps: its object is activated, and the component on
 * it then activates the panel that suits the orientation. Buttons are wired during the build by
 * looking them up by name, so those names are part of the contract between the layout methods and
 * the wiring code.
 */
using Vestra.Engine;
using W = Vestra.Services.DialogWidgets;

namespace Vestra.Services;

/// <summary>
/// The layer's dialogs, built inactive under the service object: the open-ad backdrop, the rating
/// dialog, the no-internet dialog and the two tracking-consent explanations, each with a portrait
/// and a landscape layout.
/// </summary>
public sealed record RevoraDialogs(GameObject OpenAdBG, GameObject RateUsDialog, GameObject NoInternetDialog, GameObject ATTDialog, GameObject CustomATT)
{
    public const int SortOrder = 900;

    /// <summary>
    /// Canvas units. Vertical offsets in the layouts are derived from these heights, so changing
    /// one moves titles and buttons along with the panel edge.
    /// </summary>
    private static readonly Vector2 PortraitPanel = new(940, 900), LandscapePanel = new(1000, 640);

    public static RevoraDialogs Build(Transform parent)
    {
        // One step below the dialogs, 899 against 900, so a dialog opened while the backdrop is up
        // is drawn over it.
        var backdrop = W.Screen(parent, "OpenAdBG", SortOrder - 1, Color.Black);
        backdrop.SetActive(false);
        // The record's members share one type, so two swapped arguments would still compile; keep
        // this order equal to the parameter list.
        return new RevoraDialogs(backdrop, RateUs(parent), NoInternet(parent), Att(parent), CustomAtt(parent));
    }

    private static GameObject RateUs(Transform parent)
    {
        var dialog = Dialog(parent, "RateUsDialog");
        var portrait = RateUsLayout(dialog, "Portrait", PortraitPanel);
        var landscape = RateUsLayout(dialog, "Landscape", LandscapePanel);
        dialog.AddComponent<RateUsOrientationManager>(m =>
        {
            m.PortraitDialog = portrait;
            m.LandscapeDialog = landscape;
        });
        return dialog;
    }

    /// <summary>
    /// Positions count from the panel's centre. In landscape (height 640) the title sits at 210 and
    /// covers 150 to 270, the message at 110 covers 70 to 150, the stars cover -70 to 70 and the
    /// button at -200 covers -265 to -135. The upper three rows touch without a gap, so enlarging
    /// one of them makes it overlap its neighbour.
    /// </summary>
    private static GameObject RateUsLayout(GameObject dialog, string name, Vector2 size)
    {
        var panel = Layout(dialog, name, size);
        W.Label(panel, "Title", "Enjoying " + App.ProductName + "?", new(size.X - 80, 120), new(0, size.Y / 2 - 110), 64f, bold: true);
        W.Label(panel, "Message", "Tap a star to rate it.", new(size.X - 80, 80), new(0, size.Y / 2 - 210), 44f);
        var manager = panel.AddComponent<RateUSManager>();
        for (int i = 0; i < 5; i++)
        {
            // Centres the row on the third star: x runs -320, -160, 0, 160, 320, which leaves 20
            // units between stars 140 wide.
            var position = new Vector2((i - 2) * 160, 0);
            var empty = W.Box(panel, "Star" + (i + 1), new(140, 140), position, W.StarEmpty, "star_empty");
            empty.AddComponent<Button>();
            // Ratings count from 1 to 5. The local copy also gives each lambda its own value,
            // because the loop variable i is shared by all passes and a lambda run later would
            // read 5.
            int stars = i + 1;
            empty.AddComponent<EmptyStarModel>(s =>
            {
                s.manager = manager;
                s.currentIndex = stars;
            });
            var full = W.Box(empty, "Filled", new(140, 140), Vector2.Zero, W.StarFull, "star");
            // The filled star covers its empty parent exactly, so it must not catch taps; they
            // have to land on the empty star, which holds the Button.
            full.GetComponent<Image>()!.RaycastTarget = false;
            // Added in loop order, so the filled star for rating n is at index n - 1.
            manager.filledStars.Add(full);
        }
        var (button, caption) = W.Button(panel, "NotNowBtn", RateUSManager.NotNowCaption, new(420, 130), new(0, -size.Y / 2 + 120), W.Accent);
        manager.NotNowBtn = button;
        manager.NotNowButtonTxt = caption;
        // The manager gets the whole dialog, whose canvas carries the dimmed backdrop, rather than
        // this panel alone.
        manager.parentObj = dialog;
        return panel;
    }

    /// <summary>
    /// A successful retry hides only the layout, so each layout carries the dimmed backdrop with its
    /// panel and the dialog object itself draws nothing: after a retry the game is neither dimmed nor
    /// blocked, and the facade reactivates the object to show the dialog again at the next failed check.
    /// </summary>
    private static GameObject NoInternet(Transform parent)
    {
        var dialog = W.Screen(parent, "NoInternetDialog", SortOrder, null);
        dialog.SetActive(false);
        var portrait = NoInternetLayout(dialog, "Portrait", PortraitPanel);
        var landscape = NoInternetLayout(dialog, "Landscape", LandscapePanel);
        var component = dialog.AddComponent<NoInternetDialog>(d =>
        {
            d.portrait = portrait;
            d.landscape = landscape;
        });
        // Both layouts call the same component, which works out the visible panel itself. A button
        // renamed in NoInternetLayout but not here makes the lookup fail while the dialogs are
        // being built.
        foreach (var layout in new[] { portrait, landscape })
        {
            layout.Transform.Find("Retry")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(component.retry);
            layout.Transform.Find("Quit")!.GameObject.GetComponent<Button>()!.OnClick.AddListener(component.quite);
        }
        return dialog;
    }

    private static GameObject NoInternetLayout(GameObject dialog, string name, Vector2 size)
    {
        // The layout is a full-screen dimmed object and the visible box is only one of its
        // children. The buttons hang directly under the layout, not under the box, which is where
        // the lookup by name expects them. Since the box is centred, offsets taken from its size
        // still fit.
        var panel = new GameObject(name, dialog.Transform);
        W.Stretch(panel);
        panel.AddComponent<Image>(i => i.Color = W.Dim);
        panel.SetActive(false);
        W.Box(panel, "Panel", size, Vector2.Zero, W.PanelColor, "panel");
        W.Label(panel, "Title", "No Internet Connection", new(size.X - 80, 120), new(0, size.Y / 2 - 110), 64f, bold: true);
        W.Label(panel, "Message", "Please check your connection and try again.", new(size.X - 120, 200), new(0, 40), 46f);
        // The two buttons are 380 wide and centred at -210 and 210, which leaves a gap of 40
        // between them.
        W.Button(panel, "Retry", "Retry", new(380, 130), new(-210, -size.Y / 2 + 120), W.Accent);
        W.Button(panel, "Quit", "Quit", new(380, 130), new(210, -size.Y / 2 + 120), W.Ink);
        return panel;
    }

    private static GameObject Att(Transform parent)
    {
        var dialog = Dialog(parent, "ATTDialog");
        var portrait = AttLayout(dialog, "portrait", PortraitPanel);
        var landscape = AttLayout(dialog, "landscape", LandscapePanel);
        var component = dialog.AddComponent<ATTDialog>(d =>
        {
            d.portrait = portrait;
            d.landscape = landscape;
        });
        CloseOnOk(dialog, component.OKClicked, portrait, landscape);
        return dialog;
    }

    private static GameObject CustomAtt(Transform parent)
    {
        var dialog = Dialog(parent, "CustomATT");
        var portrait = AttLayout(dialog, "portait", PortraitPanel);
        var landscape = AttLayout(dialog, "landscape", LandscapePanel);
        dialog.AddComponent<CustomATT>(d =>
        {
            d.portait = portrait;
            d.landscape = landscape;
        });
        // No action of its own here, so OK only closes the dialog.
        CloseOnOk(dialog, null, portrait, landscape);
        return dialog;
    }

    /// <summary>An explanation is read and dismissed: OK runs the dialog's own action, then takes the dialog away, so the player is never left facing it.</summary>
    private static void CloseOnOk(GameObject dialog, Action? action, params GameObject[] layouts)
    {
        foreach (var layout in layouts)
        {
            // Relies on AttLayout having placed a button named OK directly under each layout.
            var ok = layout.Transform.Find("OK")!.GameObject.GetComponent<Button>()!.OnClick;
            if (action is not null) ok.AddListener(action);
            ok.AddListener(() => dialog.SetActive(false));
        }
    }

    private static GameObject AttLayout(GameObject dialog, string name, Vector2 size)
    {
        var panel = Layout(dialog, name, size);
        W.Label(panel, "Title", "Personalised ads", new(size.X - 80, 120), new(0, size.Y / 2 - 110), 64f, bold: true);
        W.Label(panel, "Message", "Allowing tracking lets us show ads that suit you and keeps " + App.ProductName + " free.",
            new(size.X - 120, 300), new(0, 30), 46f);
        W.Button(panel, "OK", "OK", new(380, 130), new(0, -size.Y / 2 + 120), W.Accent);
        return panel;
    }

    private static GameObject Dialog(Transform parent, string name)
    {
        var dialog = W.Screen(parent, name, SortOrder, W.Dim);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Hidden until the dialog's component picks it; a dialog whose component activates neither
    /// panel would show only the dimmed backdrop.
    /// </summary>
    private static GameObject Layout(GameObject dialog, string name, Vector2 size)
    {
        var panel = W.Box(dialog, name, size, Vector2.Zero, W.PanelColor, "panel");
        panel.SetActive(false);
        return panel;
    }
}
