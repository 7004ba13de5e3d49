namespace Vestra.Engine;

/// <summary>
/// Keeps the active cameras, virtual cameras and brains, picks the live virtual camera and moves
/// every brain's camera after LateUpdate, so cameras see the positions of the same frame; then
/// puts the world-anchored interface elements where the moved cameras show their points.
/// </summary>
public sealed class CameraSystem : EngineSystem
{
    private readonly List<Camera> _cameras = new(4);
    private readonly List<VirtualCamera> _virtualCameras = new(16);
    private readonly List<CameraBrain> _brains = new(2);
    private readonly List<WorldAnchor> _anchors = new(16);
    private long _activations;

    public CameraSystem(Runtime runtime) : base(runtime) { }

    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<VirtualCamera> VirtualCameras => _virtualCameras;

    public Camera? Main
    {
        get
        {
            foreach (var c in _cameras)
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            return null;
        }
    }

    /// <summary>The active virtual camera with the highest priority; on a tie, the one activated last.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var v in _virtualCameras)
            {
                if (best is null || v.Priority > best.Priority ||
                    (v.Priority == best.Priority && v.ActivationOrder > best.ActivationOrder))
                    best = v;
            }
            return best;
        }
    }

    public static CameraSystem Of(Runtime runtime) =>
        runtime.GetSystem<CameraSystem>() ?? throw new InvalidOperationException("The runtime has no camera system.");

    protected internal override void AfterLateUpdate()
    {
        if (_brains.Count > 0)
        {
            var live = Live;
            for (int i = 0; i < _brains.Count; i++) _brains[i].UpdateRig(live);
        }
        if (_anchors.Count == 0) return;
        var main = Main;
        var ui = UiEventSystem.Of(Runtime);
        for (int i = 0; i < _anchors.Count; i++) _anchors[i].Place(main, ui);
    }

    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(CameraBrain b) => _brains.Add(b);
    internal void Remove(CameraBrain b) => _brains.Remove(b);
    internal void Add(WorldAnchor a) => _anchors.Add(a);
    internal void Remove(WorldAnchor a) => _anchors.Remove(a);

    internal void Add(VirtualCamera v)
    {
        v.ActivationOrder = ++_activations;
        _virtualCameras.Add(v);
    }

    internal void Remove(VirtualCamera v) => _virtualCameras.Remove(v);
}
