/*
 * Measures UI work on one canvas in two ways: a whole frame while a finger drags, and only the
 * gathering of graphics in draw order. Setup builds 100 panels, each with a label and an icon,
 * adds a joystick and puts the finger down. The touch is never lifted, so each measured frame
 * continues the same drag.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;

namespace Vestra.Bench;

/// <summary>A frame of a finger dragging a joystick over a canvas of 300 widgets, and the renderer's draw-order walk.</summary>
[MemoryDiagnoser]
[SimpleJob(iterationCount: 5, warmupCount: 3)]
public class UiPointerBenchmarks
{
    private HeadlessHost _host = null!;
    private InputState _input = null!;
    private UiEventSystem _events = null!;
    private readonly List<Canvas> _canvases = new();
    /// <summary>
    /// Reused between calls so that list growth stays out of the measurement. The capacity of 512
    /// exceeds the 301 images and texts that Setup creates.
    /// </summary>
    private readonly List<Graphic> _drawList = new(512);
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _input = InputState.Of(_host.Runtime);
        _events = UiEventSystem.Of(_host.Runtime);
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        for (int i = 0; i < 100; i++)
        {
            var panel = new GameObject("panel", canvas.Transform);
            // A grid of 5 columns and 20 rows around the canvas centre: panel 0 is at (-420,
            // -900), panel 99 at (420, 810).
            panel.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200f, 80f), new((i % 5 - 2) * 210f, (i / 5 - 10) * 90f));
            panel.AddComponent<Image>();
            panel.AddComponent<Button>();
            var label = new GameObject("label", panel.Transform);
            label.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            label.AddComponent<Text>(t => t.Value = "Play");
            var icon = new GameObject("icon", panel.Transform);
            icon.AddComponent<RectTransform>();
            icon.AddComponent<Image>(im => im.Sprite = "coin");
        }
        var stick = new GameObject("joystick", canvas.Transform);
        stick.AddComponent<RectTransform>().Set(new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0.5f), new(300f, 300f), new(0f, 300f));
        stick.AddComponent<Image>();
        stick.AddComponent<Joystick>();
        // The press happens here, with a frame to process it, so the benchmark measures dragging
        // and not the first touch.
        _input.SetTouch(0, new Vector2(540f, 300f));
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FrameWithADraggingFinger()
    {
        _frame++;
        // x moves 5 units a frame from 440 to 635, then jumps back to 440, so the finger is in a
        // new place every frame.
        _input.SetTouch(0, new Vector2(540f + (_frame % 40 - 20) * 5f, 300f));
        _host.Frame();
    }

    /// <summary>What the renderer gathers each frame: the root canvases, then each one's graphics.</summary>
    [Benchmark]
    public int CollectDrawOrder()
    {
        int count = 0;
        _events.CollectRootCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            UiEventSystem.CollectGraphics(canvas, _drawList);
            // Added up inside the loop because the next canvas uses the same list.
            count += _drawList.Count;
        }
        return count;
    }
}
