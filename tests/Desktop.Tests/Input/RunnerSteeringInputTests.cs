/*
 * Feeds hand-made window snapshots through the desktop input layer into a headless game and reads
 * the runner's target position. Each step applies one snapshot and then runs one frame, so a drag
 * or a held key is a series of steps. Distances are compared with a start value read after the
 * finger has landed.
 */
using Vestra.Testing;
using Vestra.Desktop.Input;
using Vestra.Desktop.Rendering;
using Vestra.Game;

namespace Vestra.Desktop.Tests.Input;

/// <summary>The window's mouse drag and steering keys reach the player's runner as a finger sliding sideways.</summary>
public sealed class RunnerSteeringInputTests : IDisposable
{
    private const int Width = 540, Height = 960;
    private static readonly Letterbox Box = Letterbox.Fit(Width, Height);

    private readonly HeadlessHost _host = new(new RuntimeOptions { InMemory = true, ConsoleLog = false });
    private readonly DesktopInput _input;
    private readonly VestraPlayerController _runner;

    public RunnerSteeringInputTests()
    {
        _input = new DesktopInput(_host.Runtime);
        new GameObject("GameManager").AddComponent<VestraGameManager>();
        new GameObject("Input").AddComponent<VestraInputManager>();
        _runner = RunnerRig.BuildRunner("Player", Vector3.Zero, ShippedContent.Set.Animation);
        // One idle frame runs with the managers and the runner in place before the run is marked
        // as started.
        Step(Idle);
        Vestraconstant.isStartGame = true;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Dragging_the_mouse_left_then_right_moves_the_runner_target_with_it()
    {
        Step(Mouse(270f, down: true));
        float landed = _runner.TargetPosition;
        for (int i = 1; i <= 10; i++) Step(Mouse(270f - i * 9f, down: true));
        // 90 px of a 540 px window is 1/6 of its width, and 1.5 x 1/6 x 4 moves the target by 1
        // unit.
        Assert.Equal(landed - 1.5f * 90f / Width * 4f, _runner.TargetPosition, 3);

        for (int i = 1; i <= 10; i++) Step(Mouse(180f + i * 18f, down: true));

        // The second drag covers 180 px to the right, twice the first, so +2 follows the -1 and
        // the target ends 1 right of where it landed.
        Assert.Equal(landed - 1f + 2f, _runner.TargetPosition, 3);
        _host.Frames(60);
        Assert.True(_runner.m_XPos > 0f, "the runner follows its target");
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void Holding_a_steering_key_slides_the_target_that_way(float key)
    {
        // The first key frame only puts the virtual finger down, so the start is read after it.
        Step(Idle with { Steer = key });
        float start = _runner.TargetPosition;

        for (int i = 0; i < 20; i++) Step(Idle with { Steer = key });

        // The virtual finger moves 0.6 screen widths a second: 20 frames move the target 1.5 x 0.2 x 4 units.
        Assert.Equal(start + key * 1.2f, _runner.TargetPosition, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_steering_key_press_of_a_run_slides_the_runner_from_where_it_is(bool draggedBefore)
    {
        Step(Idle);
        if (draggedBefore)
        {
            // Where the press lands does not steer; its 90 px drag brings the runner to -1.
            Step(Mouse(400f, down: true));
            for (int i = 1; i <= 10; i++) Step(Mouse(400f - i * 9f, down: true));
            Step(Mouse(310f, down: false));
            Assert.Equal(-1f, _runner.TargetPosition, 3);
        }
        float start = _runner.TargetPosition;

        Step(Idle with { Steer = 1f });
        Assert.Equal(start, _runner.TargetPosition, 3);

        for (int i = 0; i < 20; i++) Step(Idle with { Steer = 1f });
        // After a drag the start is -1 and the target must end at 0.2; a finger that steered from
        // an older position would miss that.
        Assert.Equal(start + 1.2f, _runner.TargetPosition, 2);
    }

    private static InputSnapshot Idle => new()
    {
        WindowWidth = Width,
        WindowHeight = Height,
        Viewport = Box,
        Focused = true,
    };

    /// <summary>
    /// Pointer is the pixel's centre measured from the bottom: y 480 becomes 479.5. PointerInside
    /// is stated rather than worked out, so callers must keep x inside the viewport.
    /// </summary>
    private static InputSnapshot Mouse(float x, bool down) => Idle with
    {
        Mouse = new Vector2(x, Height / 2f),
        Pointer = new Vector2(x + 0.5f, Height / 2f - 0.5f),
        PointerInside = true,
        PointerDown = down,
    };

    /// <summary>
    /// The snapshot has to be applied before the frame runs, or that frame would play without it.
    /// </summary>
    private void Step(in InputSnapshot snapshot)
    {
        _input.Apply(snapshot, _host.FrameDelta, InputClaim.None);
        _host.Frame();
    }
}
