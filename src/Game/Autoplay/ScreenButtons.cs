using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The buttons a person could press now: interactable, on screen, and reached by the interface's own hit test at their centre.</summary>
public static class ScreenButtons
{
    /// <summary>Fills <paramref name="into"/> with every pressable button, in the scene's order.</summary>
    public static void Pressable(Runtime runtime, List<Button> into)
    {
        into.Clear();
        foreach (var b in GameObject.FindObjectsOfType<Button>())
            if (b.IsInteractable && Reachable(runtime, b)) into.Add(b);
    }

    public static bool Reachable(Runtime runtime, Button button)
    {
        var centre = Centre(runtime, button);
        var screen = runtime.Platform;
        // A panel moved out of view keeps its buttons; a person cannot press them there.
        if (centre.X < 0f || centre.Y < 0f || centre.X > screen.ScreenWidth || centre.Y > screen.ScreenHeight) return false;
        var hit = UiEventSystem.Of(runtime).RaycastScreen(centre, out _);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == button.GameObject) return true;
        return false;
    }

    /// <summary>The button's centre in screen pixels.</summary>
    public static Vector2 Centre(Runtime runtime, Button button) =>
        UiEventSystem.Of(runtime).CanvasToScreen(Canvas.RootOf(button.GameObject), RectTransform.Of(button.GameObject).CanvasRect.Center);

    /// <summary>The complete or the failed panel is up: the end of a level, which a person reads before answering.</summary>
    public static bool EndPanelShowing()
    {
        var play = VestraGamePlay.instance;
        if (!play.IsLive()) return false;
        return play!.levelCompletePanel is { ActiveInHierarchy: true } || play.levelFailedPanel is { ActiveInHierarchy: true };
    }
}
