namespace Vestra.Engine;

/// <summary>
/// A particle effect simulated in game time with the shared seeded random, so a run with the same
/// seed emits the same particles; the renderer only draws <see cref="Particles"/>. Particles leave
/// along the emitter's up axis within <see cref="SpreadAngle"/> and live in world space.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const float MaxSpread = 85f;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing;
    private bool _emitting;
    private float _cycleTime;
    private float _emitDebt;

    public bool PlayOnAwake { get; set; } = true;
    public bool Looping { get; set; } = true;
    /// <summary>Seconds of one emission cycle; a non-looping system stops emitting after one.</summary>
    public float Duration { get; set; } = 1f;
    public float EmissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int Burst { get; set; }
    public float Lifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float StartSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; }
    public float SpreadAngle { get; set; } = 25f;
    private int _maxParticles = 200;

    /// <summary>Storage follows the size as it is set, so the scene that builds an effect pays for it, not its first play.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = value;
            Reserve();
        }
    }

    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    public bool IsAlive => _playing || _count > 0;
    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    public void Play()
    {
        Reserve();
        _playing = true;
        _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
    }

    public void Clear() => _count = 0;

    private void Reserve()
    {
        int size = Math.Max(_maxParticles, 0);
        if (_particles.Length != size) Array.Resize(ref _particles, size);
        _count = Math.Min(_count, _particles.Length);
    }

    protected internal override void OnEnable()
    {
        RenderWorld.Of(Runtime.Current).Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        RenderWorld.Of(Runtime.Current).Remove(this);
        Stop();
        Clear();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (_emitting) EmitOverTime(dt);
        else if (_playing && _count == 0) _playing = false;
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        _cycleTime += dt;
        float emitTime = dt;
        if (!Looping && _cycleTime >= Duration)
        {
            emitTime = MathF.Max(dt - (_cycleTime - Duration), 0f);
            _emitting = false;
        }
        _emitDebt += EmissionRate * emitTime;
        // The small allowance keeps float drift in the frame deltas from losing a due particle.
        int whole = (int)(_emitDebt + 1e-4f);
        _emitDebt -= whole;
        Emit(whole);
        if (!Looping || Duration <= 0f) return;
        while (_cycleTime >= Duration)
        {
            _cycleTime -= Duration;
            Emit(Burst);
        }
    }

    private void Emit(int n)
    {
        if (n <= 0) return;
        var t = Transform;
        var origin = t.Position;
        var rotation = t.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float spread = MathF.Tan(Math.Clamp(SpreadAngle, 0f, MaxSpread) * Engine.Rotation.Deg2Rad);
        for (int i = 0; i < n && _count < _particles.Length; i++)
        {
            var disc = Rng.InsideUnitCircle * spread;
            var dir = Vector3.Normalize(up + right * disc.X + forward * disc.Y);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = dir * StartSpeed,
                Size = StartSize,
                Color = StartColor,
                Lifetime = Lifetime,
            };
        }
    }
}
