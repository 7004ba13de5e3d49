using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>What a person could press on screen now: interactable buttons inside the screen that a press at their centre reaches.</summary>
public static class PressableButtons
{
    /// <summary>Fills <paramref name="into"/> with the pressable buttons (cleared first).</summary>
    public static void Find(Runtime runtime, List<Button> into)
    {
        into.Clear();
        foreach (var b in GameObject.FindObjectsOfType<Button>())
            if (b.IsInteractable && Reachable(runtime, b)) into.Add(b);
    }

    public static Vector2 Centre(Runtime runtime, Button button) =>
        UiEventSystem.Of(runtime).CanvasToScreen(Canvas.RootOf(button.GameObject), RectTransform.Of(button.GameObject).CanvasRect.Center);

    private static bool Reachable(Runtime runtime, Button button)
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
}
