namespace Vestra.Engine;

/// <summary>
/// The visible set the renderer walks each frame: components join while active and enabled, so
/// drawing never searches the object tree.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    private readonly List<MeshRenderer> _renderers = new(1024);
    private readonly List<SkinnedBody> _bodies = new(8);
    private readonly List<ParticleSystem> _particleSystems = new(64);

    public RenderWorld(Runtime runtime) : base(runtime) { }

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<SkinnedBody> Bodies => _bodies;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    public static RenderWorld Of(Runtime runtime) =>
        runtime.GetSystem<RenderWorld>() ?? throw new InvalidOperationException("The runtime has no render world.");

    internal void Add(MeshRenderer r) => _renderers.Add(r);
    internal void Remove(MeshRenderer r) => _renderers.Remove(r);
    internal void Add(SkinnedBody b) => _bodies.Add(b);
    internal void Remove(SkinnedBody b) => _bodies.Remove(b);
    internal void Add(ParticleSystem p) => _particleSystems.Add(p);
    internal void Remove(ParticleSystem p) => _particleSystems.Remove(p);
}
