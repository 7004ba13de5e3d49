using Raylib_cs;
using Vestra.Desktop.Cli;
using Vestra.Desktop.DevPanel;
using Vestra.Desktop.Input;
using Vestra.Desktop.Rendering;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Desktop.Presentation;

/// <summary>
/// What the window draws over the game, topmost first for input: the developer panel, then the
/// platform's presentations. Also keeps the window's shape in step with the requested orientation
/// and opens a screen asked for at start.
/// </summary>
public sealed class HostLayers
{
    private readonly Runtime _runtime;
    private readonly PresentationLayer _presentations;
    private readonly DeveloperPanel _panel;
    private readonly WindowOrientation _orientation = new();
    private readonly PendingShortcut? _shortcut;

    public HostLayers(Runtime runtime, FontLibrary fonts, LaunchOptions options)
    {
        _runtime = runtime;
        var paint = new ScreenPainter(fonts);
        _presentations = new PresentationLayer(paint);
        _panel = new DeveloperPanel(runtime, paint);
        if (options.DevPanel) _panel.Toggle();
        if (options.ShowDialog is { } name) _shortcut = new PendingShortcut(name);
    }

    /// <summary>The platform's screen is the whole window.</summary>
    private static Rectangle Screen => new(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Before the engine's tick: returns how much of this frame's input is kept from the game.</summary>
    public InputClaim HandleInput(in InputSnapshot s)
    {
        _orientation.Step(_runtime.Platform);
        if (s.DevPanelPressed) _panel.Toggle();
        var queue = PlatformServices.Current.Presentations;
        // The back key closes the panel, else leaves the topmost screen that covers the game.
        if (s.BackPressed && _panel.IsOpen)
        {
            _panel.Toggle();
            return InputClaim.All;
        }
        if (s.BackPressed && PresentationLayer.HandleBack(queue)) return InputClaim.All;
        bool down = s.PointerDown && s.Focused;
        if (_panel.HandlePointer(s.Mouse, down, s.Wheel)) return InputClaim.All;
        bool taken = _presentations.HandlePointer(queue, Screen, s.Mouse, down, Raylib.GetTime());
        return PresentationHits.AnyCovering(queue.Open) ? InputClaim.All : taken ? InputClaim.Pointer : InputClaim.None;
    }

    /// <summary>After the engine's tick, over the drawn frame.</summary>
    public void Draw()
    {
        _shortcut?.Step(_runtime);
        _presentations.Draw(PlatformServices.Current.Presentations, Screen, Raylib.GetTime());
        _panel.Draw();
        // A capture reads the framebuffer before the swap: what is still batched would be missing from it.
        Rlgl.DrawRenderBatchActive();
    }
}
