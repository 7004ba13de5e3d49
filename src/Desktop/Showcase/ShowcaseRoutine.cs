using Vestra.Engine;

namespace Vestra.Desktop.Showcase;

/// <summary>
/// Drives a showcase body's animator through a repeating list of cues, as the game's maneuvers
/// would: each cue sets parameters at its time within the cycle. A jump lifts the body as the
/// game's height tween does.
/// </summary>
public sealed class ShowcaseRoutine : Behaviour
{
    private float _time;
    private int _next;
    private float _ground;

    public Animator Animator { get; set; } = null!;
    public float Period { get; set; } = 10f;
    /// <summary>Seconds into the cycle at start, so bodies side by side show different moments.</summary>
    public float Phase { get; set; }
    public (float Time, Action<Animator> Cue)[] Cues { get; set; } = Array.Empty<(float, Action<Animator>)>();
    /// <summary>A stretch of the cycle during which the body rises and falls: start, length, height.</summary>
    public (float Start, float Length, float Height) Jump { get; set; }

    protected override void Start()
    {
        _ground = Transform.LocalPosition.Y;
        _time = Phase % Period;
        // Replay the cues before the phase so the body starts in the state the cycle is in.
        while (_next < Cues.Length && Cues[_next].Time <= _time) Cues[_next++].Cue(Animator);
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_time >= Period)
        {
            _time -= Period;
            _next = 0;
        }
        while (_next < Cues.Length && Cues[_next].Time <= _time) Cues[_next++].Cue(Animator);
        float u = Jump.Length > 0f ? (_time - Jump.Start) / Jump.Length : -1f;
        var p = Transform.LocalPosition;
        p.Y = _ground + (u is > 0f and < 1f ? Jump.Height * MathF.Sin(MathF.PI * u) : 0f);
        Transform.LocalPosition = p;
    }
}
