using Raylib_cs;
using Vestra.Desktop.Cli;
using Vestra.Desktop.DevPanel;
using Vestra.Desktop.Input;
using Vestra.Desktop.Presentation;
using Vestra.Desktop.Rendering;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Desktop.Hosting;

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

    public HostLayers(Runtime runtime, FontLibrary fonts, LaunchOptions options)
    {
        _runtime = runtime;
        var paint = new ScreenPainter(fonts);
        var units = new AdUnitStates();
        _presentations = new PresentationLayer(paint, rows => units.WriteRows(PlatformServices.Current.Records.All(), rows));
        _panel = new DeveloperPanel(runtime, paint);
        if (options.DevPanel) _panel.Toggle();
        // Opened from within the tick, where the engine catches what the layer's calls throw.
        if (options.ShowDialog is { } name) runtime.AddSystem(new PendingShortcut(runtime, name));
    }

    /// <summary>The platform's screen is the whole window.</summary>
    public static Rectangle Screen => new(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool PanelOpen => _panel.IsOpen;

    /// <summary>Before the input is read, so that the snapshot and the layers see the same window.</summary>
    public void BeforeInput() => _orientation.Step(_runtime.Platform);

    /// <summary>
    /// Before the engine's tick: returns how much of this frame's input is kept from the game. A
    /// click runs the platform's and the game's callbacks at once; what they throw is logged, and
    /// that frame's input stays with the layers.
    /// </summary>
    public InputClaim HandleInput(in InputSnapshot s, Rectangle screen, double now)
    {
        try { return Route(s, screen, now); }
        catch (Exception ex)
        {
            Fault("handling input", ex);
            return InputClaim.All;
        }
    }

    private InputClaim Route(in InputSnapshot s, Rectangle screen, double now)
    {
        if (s.DevPanelPressed) _panel.Toggle();
        var queue = PlatformServices.Current.Presentations;
        // Without focus no press leads to a click; a layer not given the pointer this frame drops its press too.
        if (!s.Focused)
        {
            _panel.CancelPointer();
            _presentations.CancelPointer();
        }
        // The back key closes the panel, else leaves the topmost screen that covers the game.
        if (s.BackPressed && _panel.IsOpen)
        {
            _panel.Toggle();
            _presentations.CancelPointer();
            return InputClaim.All;
        }
        if (s.BackPressed && PresentationLayer.HandleBack(queue))
        {
            _presentations.CancelPointer();
            return InputClaim.All;
        }
        if (_panel.HandlePointer(screen, s.Mouse, s.PointerDown, s.Wheel, now))
        {
            _presentations.CancelPointer();
            return InputClaim.All;
        }
        bool taken = _presentations.HandlePointer(queue, screen, s.Mouse, s.PointerDown, now);
        return PresentationHits.AnyCovering(queue.Open) ? InputClaim.All : taken ? InputClaim.Pointer : InputClaim.None;
    }

    /// <summary>After the engine's tick, over the drawn frame.</summary>
    public void Draw(Rectangle screen, double now)
    {
        try
        {
            _presentations.Draw(PlatformServices.Current.Presentations, screen, now);
            _panel.Draw(screen);
        }
        catch (Exception ex) { Fault("drawing", ex); }
        // A capture reads the framebuffer before the swap: what is still batched would be missing from it.
        Rlgl.DrawRenderBatchActive();
    }

    private void Fault(string doing, Exception ex) =>
        _runtime.Log.Error($"{nameof(HostLayers)} threw {ex.GetType().Name} {doing}: {ex.Message}\n{ex.StackTrace}");
}
