using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// A short note beside a button whose press cannot do what it promises right now (no video ready,
/// not enough coins), so the press is not met with silence. It counts real time, as the failed
/// panel pauses the game. The button's own action still runs: the note only explains why nothing
/// happens.
/// </summary>
public sealed class ButtonNote : Behaviour
{
    public const string NoVideo = "No video right now, try again soon!";
    public const float ShowSeconds = 2.5f;
    public const float Gap = 24f;
    public static readonly Vector2 Size = new(900f, 130f);

    public GameObject? note;
    public Text? text;

    private double _hideAt;

    /// <summary>The note on its own canvas above every panel.</summary>
    public static ButtonNote Build(int sortOrder) => Build(GameUi.Canvas("ButtonNote", sortOrder));

    /// <summary>The note under <paramref name="canvas"/>, drawn above what was built there before it.</summary>
    public static ButtonNote Build(GameObject canvas)
    {
        var holder = GameUi.Group(canvas, "ButtonNoteHolder");
        var note = GameUi.Box(holder, "Note", Size, Vector2.Zero, EconomyColors.Note, "pill");
        note.GetComponent<Image>()!.RaycastTarget = false;
        var text = GameUi.Label(note, "Text", "", new Vector2(Size.X - 60f, Size.Y - 20f), Vector2.Zero, 42f, Color.White, bold: true);
        note.SetActive(false);
        return holder.AddComponent<ButtonNote>(n =>
        {
            n.note = note;
            n.text = text;
        });
    }

    /// <summary>
    /// Runs <paramref name="action"/> when the video button is pressed, after showing the note if no
    /// video is ready; asked first, since showing a video uses it up. A button that asks for a video
    /// only sometimes says when through <paramref name="asksVideo"/>.
    /// </summary>
    public static void GuardVideo(Button button, Action action, Func<bool>? asksVideo = null) => button.OnClick.AddListener(() =>
    {
        if ((asksVideo is null || asksVideo()) && (Revora.Instance is not { } revora || !revora.isRewardedVideoAvailable()))
            ShowInScene(button, NoVideo);
        action();
    });

    /// <summary>Runs <paramref name="action"/> when the buy button is pressed, after saying how many coins are missing when the balance does not pay <paramref name="price"/>.</summary>
    public static void GuardPrice(Button button, int price, Action action) => button.OnClick.AddListener(() =>
    {
        int missing = CoinWallet.Shortfall(price);
        if (missing > 0) ShowInScene(button, "You need " + NumberText.Of(missing) + " more coins");
        action();
    });

    /// <summary>Shows the scene's note beside <paramref name="button"/>, when the scene has one.</summary>
    public static void ShowInScene(Button button, string message) => GameObject.FindObjectOfType<ButtonNote>()?.ShowBy(button, message);

    public bool Showing => note is { ActiveSelf: true };

    /// <summary>Shows the note just above the button, or below it where the top of the screen leaves no room.</summary>
    public void ShowBy(Button button, string message)
    {
        if (note is null) return;
        if (text is not null) text.Value = message;
        var area = RectTransform.Of(GameObject).CanvasRect;
        var pressed = RectTransform.Of(button.GameObject).CanvasRect;
        float half = Size.Y / 2f;
        float y = pressed.YMax + Gap + half;
        if (y + half > area.YMax) y = pressed.YMin - Gap - half;
        RectTransform.Of(note).AnchoredPosition = new Vector2(0f, Math.Clamp(y, area.YMin + half, area.YMax - half) - area.Center.Y);
        note.SetActive(true);
        _hideAt = Time.RealTime + ShowSeconds;
    }

    protected override void Update()
    {
        if (note is { ActiveSelf: true } && Time.RealTime >= _hideAt) note.SetActive(false);
    }
}
