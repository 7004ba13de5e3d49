using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Steers a finger towards a lane chosen from the level's own file: the next waypoint ahead of the
/// runner (the items, cash and pick-ups the mode goes for), stepping aside from what it avoids.
/// The finger drags by as much as the runner's lateral target still has to move, as a player
/// would drag until the runner sits in the lane.
/// </summary>
public abstract class OutfitSteering : AutoplaySteering
{
    /// <summary>Where the finger rests at the start of a run, in screen pixels from the bottom-left.</summary>
    public const float FingerHeight = 500f;
    /// <summary>The largest drag in one frame, in pixels, so the finger moves as a hand would.</summary>
    public const float MaxDragPerFrame = 40f;
    /// <summary>A waypoint stays the goal until the runner is this far past its end.</summary>
    public const float PassMargin = 0.3f;
    /// <summary>How far sideways to keep from something avoided, how far ahead to look for it, and how far past it to stay clear.</summary>
    public const float AvoidDistance = 1.6f, AvoidLookAhead = 4f, AvoidPassed = 1.2f;

    public readonly record struct Waypoint(float Z, float EndZ, float X);

    private readonly List<Waypoint> _waypoints = new();
    private readonly List<Waypoint> _avoid = new();
    private int _level = -1;
    private bool _down;
    private Vector2 _finger;

    /// <summary>The waypoints of one level, and what to keep away from, in track order.</summary>
    protected abstract void Plan(LevelFile level, List<Waypoint> goTo, List<Waypoint> avoid);

    public override void Steer(InputState input, Runtime runtime)
    {
        var pc = VestraGameManager.instance?.customPlayer?.pc;
        if (!pc.IsLive()) return;
        int level = VestraDressUpSelection.PlayedLevel;
        if (level != _level) Load(level, GameContent.Of(runtime)?.Current.Levels ?? []);
        float z = pc!.Transform.Position.Z;
        float lane = Route(z, Lane(z, pc.TargetPosition), pc.MaxXPosition);
        float width = runtime.Platform.ScreenWidth;
        if (!_down)
        {
            // The first touch only sets where the drag starts from.
            _finger = new Vector2(width / 2f, FingerHeight);
            _down = true;
            input.SetTouch(0, _finger);
            return;
        }
        float maxX = pc.MaxXPosition;
        if (maxX < 1e-3f)
        {
            // Held on the centre line (a beam) the runner ignores drags, so the finger can return to the middle unseen.
            _finger.X += Math.Clamp(width / 2f - _finger.X, -MaxDragPerFrame, MaxDragPerFrame);
            input.SetTouch(0, _finger);
            return;
        }
        // A drag past the runner's reach would move the finger without the runner, and the two would drift apart.
        lane = Math.Clamp(lane, -maxX, maxX);
        float pixelsPerUnit = width / (2f * maxX * _sensitivity);
        float target = pc.TargetPosition, anchored = width / 2f + target * pixelsPerUnit;
        float drag;
        if (MathF.Abs(target) >= maxX - 1e-3f && (anchored - _finger.X) * target > 0f)
            // At the edge of its range the runner ignores a push further out, so the finger slides back to where that
            // edge lies on screen: a finger that went down away from the drag's start no longer runs out of screen.
            drag = Math.Clamp(anchored - _finger.X, -MaxDragPerFrame, MaxDragPerFrame);
        else
            drag = Math.Clamp((lane - target) * pixelsPerUnit, -MaxDragPerFrame, MaxDragPerFrame);
        _finger.X = Math.Clamp(_finger.X + drag, 0f, width);
        input.SetTouch(0, _finger);
    }

    public override void Stop(InputState input)
    {
        if (!_down) return;
        input.EndTouch(0, _finger);
        _down = false;
    }

    /// <summary>
    /// The lane to hold at distance <paramref name="z"/>: the next waypoint's, or, with something to
    /// avoid just ahead, beside it on the side the runner is already on.
    /// </summary>
    public float Lane(float z, float current)
    {
        float lane = current;
        foreach (var w in _waypoints)
            if (w.EndZ + PassMargin >= z)
            {
                lane = w.X;
                break;
            }
        foreach (var a in _avoid)
            if (a.Z + AvoidPassed >= z && a.Z - z <= AvoidLookAhead && MathF.Abs(lane - a.X) < AvoidDistance)
                lane = a.X + (current >= a.X ? AvoidDistance : -AvoidDistance);
        return lane;
    }

    /// <summary>How the mode deals with obstacles ahead: the lane it would take at distance <paramref name="z"/>, within ±<paramref name="maxX"/>.</summary>
    protected virtual float Route(float z, float lane, float maxX) => lane;

    /// <summary>Reads the level's file of the run's content, as a player reads the track ahead.</summary>
    public void Load(int level, IReadOnlyList<LevelFile?> levels)
    {
        _level = level;
        // How far a drag moves the runner: the input manager's sensitivity, read once per level.
        _sensitivity = GameObject.FindObjectOfType<VestraInputManager>() is { } manager ? manager.m_InputSensitivity : 1f;
        _waypoints.Clear();
        _avoid.Clear();
        if ((uint)level >= (uint)levels.Count || levels[level] is not { } file) return;
        Plan(file, _waypoints, _avoid);
        _waypoints.Sort((a, b) => a.Z.CompareTo(b.Z));
        _avoid.Sort((a, b) => a.Z.CompareTo(b.Z));
    }

    private float _sensitivity = 1f;

    protected static void AddRows(LevelFile level, List<Waypoint> into, bool right)
    {
        if (level.Section<DressSection>() is not { } dress) return;
        foreach (var row in dress.Rows)
            foreach (var c in row.Choices)
                if (c.Right == right)
                {
                    into.Add(new Waypoint(row.Z, row.Z, c.X));
                    break;
                }
    }
}
