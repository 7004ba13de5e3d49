/*
 * Gives tests a text trace to compare, with entries such as "a.Awake", and lets them run their own
 * code inside Awake, OnEnable and Update through hooks.
 */
namespace Vestra.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle callback it receives into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public Action<Recorder>? OnUpdate { get; set; }
    public Action<Recorder>? OnAwake { get; set; }
    public Action<Recorder>? OnEnabled { get; set; }

    private void Note(string what) => Journal.Add($"{Name}.{what}");

    /// <summary>
    /// The entry is written before the hook runs, so the call is on record even when the hook
    /// throws or moves the object.
    /// </summary>
    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() { Note("OnEnable"); OnEnabled?.Invoke(this); }
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
