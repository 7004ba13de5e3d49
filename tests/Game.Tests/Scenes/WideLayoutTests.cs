using Vestra.Game.Tests.Apartment;
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Scenes;

/// <summary>
/// The heads-up display on the reference canvas, which a wide screen widens: the corner buttons and
/// balances keep their margins from the canvas's top corners (the window's, once wide) and the
/// level's title stays in the middle; on the 1080 x 1920 reference they are where they always were.
/// </summary>
public class WideLayoutTests
{
    public static TheoryData<int, int> Screens => new() { { 1080, 1920 }, { 540, 960 }, { 1920, 1080 }, { 960, 540 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_level_s_corner_pieces_keep_their_margins_from_the_canvas_s_top_corners(int width, int height)
    {
        using var run = new GameSceneRun(options: new RuntimeOptions { InMemory = true, ConsoleLog = false, ScreenWidth = width, ScreenHeight = height });
        var size = Canvas.RootOf(Piece("PauseButton"))!.Size;

        AssertCorner("PauseButton", size, fromLeft: 30f, fromTop: 60f);
        AssertCorner("SettingsButton", size, fromLeft: 30f, fromTop: 60f);
        AssertCorner("CashBar", size, fromRight: 30f, fromTop: 60f);
        Assert.Equal(size.X / 2f, UiChecks.Rect(Piece("LevelPill")).Center.X, 2);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_apartment_s_back_button_and_balance_keep_their_margins_from_the_canvas_s_top_corners(int width, int height)
    {
        using var run = new ApartmentRun(coins: 100);
        (run.Host.Runtime.Platform.ScreenWidth, run.Host.Runtime.Platform.ScreenHeight) = (width, height);
        run.Host.Frame();
        var size = Canvas.RootOf(Piece(ApartmentInterface.BackButtonName))!.Size;

        AssertCorner(ApartmentInterface.BackButtonName, size, fromLeft: 35f, fromTop: 45f);
        AssertCorner("CashBar", size, fromRight: 75f, fromTop: 50f);
        Assert.Equal(size.X / 2f, UiChecks.Rect(Piece(ApartmentInterface.JoystickName)).Center.X, 2);
    }

    private static GameObject Piece(string name) =>
        GameObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == name).GameObject;

    private static void AssertCorner(string name, Vector2 canvas, float fromTop, float? fromLeft = null, float? fromRight = null)
    {
        var rect = UiChecks.Rect(Piece(name));
        Assert.Equal(canvas.Y - fromTop, rect.YMax, 2);
        if (fromLeft is { } left) Assert.Equal(left, rect.XMin, 2);
        if (fromRight is { } right) Assert.Equal(canvas.X - right, rect.XMax, 2);
    }
}
