/*
 * Passes touch queries, the back key and the multi-touch switch to the InputState of the current
 * runtime, found again on each access, and reads the screen size from its platform object; without
 * a running runtime an access throws.
 */
namespace Vestra.Engine;

/// <summary>Static view of the running engine's touches; screen pixels, origin bottom-left.</summary>
public static class Input
{
    private static InputState State => InputState.Of(Runtime.Current);

    public static int TouchCount => State.TouchCount;
    public static bool BackPressed => State.BackPressed;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool TryGetFirstActiveTouch(out Touch touch) => State.TryGetFirstActiveTouch(out touch);
    public static bool MultiTouchEnabled { get => State.MultiTouchEnabled; set => State.MultiTouchEnabled = value; }
    public static int ScreenWidth => Runtime.Current.Platform.ScreenWidth;
    public static int ScreenHeight => Runtime.Current.Platform.ScreenHeight;
}
