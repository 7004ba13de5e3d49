using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// A short note beside a video button pressed while no video is ready (no fill, offline), so the
/// press is not met with silence. It counts real time, as the failed panel pauses the game. The
/// button's own action still runs: the note only explains why nothing opens.
/// </summary>
public sealed class VideoNotice : Behaviour
{
    public const string Message = "No video right now, try again soon!";
    public const float ShowSeconds = 2.5f;
    public const float Gap = 24f;
    public static readonly Vector2 Size = new(900f, 130f);

    public GameObject? note;

    private double _hideAt;

    /// <summary>The note on its own canvas above every panel.</summary>
    public static VideoNotice Build(int sortOrder) => Build(GameUi.Canvas("VideoNotice", sortOrder));

    /// <summary>The note under <paramref name="canvas"/>, drawn above what was built there before it.</summary>
    public static VideoNotice Build(GameObject canvas)
    {
        var holder = GameUi.Group(canvas, "VideoNoticeHolder");
        var note = GameUi.Box(holder, "Note", Size, Vector2.Zero, EconomyLook.Note, "pill");
        note.GetComponent<Image>()!.RaycastTarget = false;
        GameUi.Icon(note, "Video", "video", new Vector2(76f, 60f), new Vector2(-370f, 0f)).RaycastTarget = false;
        GameUi.Label(note, "Text", Message, new Vector2(720f, 110f), new Vector2(40f, 0f), 42f, Color.White, bold: true);
        note.SetActive(false);
        return holder.AddComponent<VideoNotice>(n => n.note = note);
    }

    /// <summary>
    /// Runs <paramref name="action"/> when the video button is pressed, after showing the note if no
    /// video is ready; asked first, since showing a video uses it up. A button that asks for a video
    /// only sometimes says when through <paramref name="asksVideo"/>.
    /// </summary>
    public static void Guard(Button button, Action action, Func<bool>? asksVideo = null) => button.OnClick.AddListener(() =>
    {
        if ((asksVideo is null || asksVideo()) && (Revora.Instance is not { } revora || !revora.isRewardedVideoAvailable()))
            GameObject.FindObjectOfType<VideoNotice>()?.ShowBy(button);
        action();
    });

    public bool Showing => note is { ActiveSelf: true };

    /// <summary>Shows the note just above the button, or below it where the top of the screen leaves no room.</summary>
    public void ShowBy(Button button)
    {
        if (note is null) return;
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
