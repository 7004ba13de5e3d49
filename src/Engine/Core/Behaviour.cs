using System.Collections;

namespace Vestra.Engine;

/// <summary>
/// A component with lifecycle callbacks. The runtime calls them in a fixed order:
/// Awake once on first activation, OnEnable each time it becomes active and enabled,
/// Start once before its first Update, then FixedUpdate / Update / LateUpdate each frame,
/// OnDisable, and OnDestroy at the end of the frame it was destroyed in.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _culledByDistance;
    internal bool Awoken;
    internal bool Started;
    internal bool IsOn;          // OnEnable delivered and OnDisable not yet
    internal bool StartPending;
    internal TypeHooks Hooks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsLive(this)) Runtime.Current.Lifecycle.Sync(this);
        }
    }

    public bool IsActiveAndEnabled => IsOn;

    /// <summary>
    /// Runs Update (an animator: steps) only near the camera, by the rule of <see cref="DistanceCulling"/>;
    /// for objects that stay on their stretch of track. Set it before the behaviour first wakes.
    /// </summary>
    public bool CulledByDistance
    {
        get => _culledByDistance;
        set
        {
            if (Awoken && value != _culledByDistance) throw new InvalidOperationException($"'{Name}' is awake: distance culling is chosen before a behaviour first wakes.");
            _culledByDistance = value;
        }
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Starts a timed sequence owned by this behaviour; its first step runs at once.</summary>
    public SequenceHandle StartSequence(IEnumerator routine) => Runtime.Current.Scheduler.StartSequence(this, routine);

    public void StopSequence(SequenceHandle? handle) => handle?.Stop();

    public void StopAllSequences() => Runtime.Current.Scheduler.StopAll(this);

    /// <summary>Runs an action after a delay in game seconds (or real seconds); skipped if this behaviour is destroyed first.</summary>
    public DelayedCall Invoke(Action action, float delay, bool realTime = false) =>
        Runtime.Current.Scheduler.Delay(this, action, delay, realTime);

    public void CancelInvokes() => Runtime.Current.Scheduler.CancelDelayed(this);
}
