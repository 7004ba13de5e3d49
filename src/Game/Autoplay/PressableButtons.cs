using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// What a person could press on screen now: interactable buttons on the live canvases, inside the
/// screen, that a press at their centre reaches. One search walks only the canvases and hit-tests
/// every button's centre against one collection of their graphics.
/// </summary>
public sealed class PressableButtons
{
    private readonly List<Canvas> _roots = new(8);
    private readonly List<Button> _candidates = new(64);
    private Vector2[] _centres = new Vector2[64];
    private Graphic?[] _hits = new Graphic?[64];
    private Canvas?[] _canvases = new Canvas?[64];

    /// <summary>Fills <paramref name="into"/> with the pressable buttons (cleared first), canvases in draw order, each in hierarchy order.</summary>
    public void Find(Runtime runtime, List<Button> into)
    {
        into.Clear();
        _candidates.Clear();
        var ui = UiEventSystem.Of(runtime);
        ui.CollectRootCanvases(_roots);
        foreach (var canvas in _roots) canvas.GameObject.CollectInChildren(_candidates);
        var screen = runtime.Platform;
        int count = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var b = _candidates[i];
            if (!b.IsInteractable) continue;
            var centre = Centre(runtime, b);
            // A panel moved out of view keeps its buttons; a person cannot press them there.
            if (centre.X < 0f || centre.Y < 0f || centre.X > screen.ScreenWidth || centre.Y > screen.ScreenHeight) continue;
            if (count == _centres.Length)
            {
                Array.Resize(ref _centres, count * 2);
                Array.Resize(ref _hits, count * 2);
                Array.Resize(ref _canvases, count * 2);
            }
            _candidates[count] = b;
            _centres[count++] = centre;
        }
        ui.RaycastScreen(_centres.AsSpan(0, count), _hits, _canvases);
        for (int i = 0; i < count; i++)
            if (Reaches(_hits[i], _candidates[i])) into.Add(_candidates[i]);
    }

    public static Vector2 Centre(Runtime runtime, Button button) =>
        UiEventSystem.Of(runtime).CanvasToScreen(Canvas.RootOf(button.GameObject), RectTransform.Of(button.GameObject).CanvasRect.Center);

    private static bool Reaches(Graphic? hit, Button button)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == button.GameObject) return true;
        return false;
    }
}
