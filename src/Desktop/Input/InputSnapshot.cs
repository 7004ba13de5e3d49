using System.Numerics;
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Input;

/// <summary>What the player did this frame, read once from the window before the engine ticks.</summary>
public readonly record struct InputSnapshot
{
    /// <summary>The window's size in pixels, which is the engine's screen.</summary>
    public int WindowWidth { get; init; }
    public int WindowHeight { get; init; }

    /// <summary>Where the reference canvas sits in the window.</summary>
    public Letterbox Viewport { get; init; }

    /// <summary>The mouse in window pixels (top-left origin), as the host's own layers draw.</summary>
    public Vector2 Mouse { get; init; }

    /// <summary>The mouse in engine screen pixels (the window, bottom-left origin).</summary>
    public Vector2 Pointer { get; init; }

    /// <summary>Whether the mouse is over the letterbox rather than a bar above or below it.</summary>
    public bool PointerInside { get; init; }
    public bool PointerDown { get; init; }

    /// <summary>Steering from the keyboard: -1 left, +1 right, 0 none.</summary>
    public float Steer { get; init; }

    /// <summary>The on-screen joystick from the keyboard, each axis in -1..1.</summary>
    public Vector2 Stick { get; init; }

    public bool BackPressed { get; init; }
    public bool FullscreenPressed { get; init; }
    public bool ScreenshotPressed { get; init; }
    public bool DevPanelPressed { get; init; }

    /// <summary>Mouse wheel steps this frame (positive away from the user).</summary>
    public float Wheel { get; init; }
    public bool Focused { get; init; }
    public bool FocusChanged { get; init; }
}
