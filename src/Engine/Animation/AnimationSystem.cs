namespace Vestra.Engine;

/// <summary>
/// Plays every enabled animator after the frame's updates, sequences and tweens, then poses the
/// bodies (joints, anchors, drawn shapes) so LateUpdate and the cameras see this frame's pose.
/// Events crossed this frame are raised after all animators have stepped, so a listener that
/// enables or disables animators cannot disturb the pass.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> _animators = new(64);
    private readonly CullCells<Animator> _culled = new(DistanceCulling.CellSize);
    private readonly List<Animator?> _near = new(64);
    private readonly List<QueuedEvent> _events = new(16);
    private RenderWorld? _renderWorld;
    private DistanceCulling? _culling;

    public AnimationSystem(Runtime runtime) : base(runtime) { }

    public static AnimationSystem Of(Runtime runtime) =>
        runtime.GetSystem<AnimationSystem>() ?? throw new InvalidOperationException("The runtime has no animation system.");

    /// <summary>A culled animator is placed where its object stands as it is enabled.</summary>
    internal void Add(Animator a)
    {
        if (a.CulledByDistance) _culled.Add(a, a.Transform.Position.Z);
        else _animators.Add(a);
    }

    internal void Remove(Animator a)
    {
        if (a.CulledByDistance) _culled.Remove(a);
        else _animators.Remove(a);
    }

    protected internal override void AfterSequences()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _animators.Count; i++) Step(_animators[i], dt);
        (_culling ??= DistanceCulling.Of(Runtime)).CollectRunning(_culled, _near);
        for (int i = 0; i < _near.Count; i++) Step(_near[i]!, dt);
        _near.Clear();
        var bodies = (_renderWorld ??= RenderWorld.Of(Runtime)).Bodies;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Refresh();
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Animator.IsActiveAndEnabled && e.Animator.IsPlaying) e.Animator.RaiseEvent(e.Name);
        }
        _events.Clear();
    }

    private void Step(Animator animator, float dt)
    {
        try { animator.Step(dt, _events); }
        catch (Exception ex) { Runtime.Log.Error($"Animator on '{animator.Name}' threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
    }

    internal readonly record struct QueuedEvent(Animator Animator, string Name);
}
