namespace Vestra.Engine;

/// <summary>
/// Where the frame's distance culling is centred. A behaviour with
/// <see cref="Behaviour.CulledByDistance"/> set runs its Update, and an animator with it steps, only
/// in a frame that begins with the main camera's z within <see cref="Distance"/> of the z its object
/// had when it registered (an Update behaviour when it first woke, an animator each time it is
/// enabled); it resumes the first frame that holds again. With no main camera nothing is culled.
/// The focus is taken once as the frame begins, from where the cameras were left the frame before,
/// so every loop of the frame sees the same set.
/// </summary>
public sealed class DistanceCulling : EngineSystem
{
    /// <summary>Past this a pick-up is a few pixels across on the portrait screen, and its motion is lost.</summary>
    public const float DefaultDistance = 120f;

    /// <summary>Cells of the culled behaviours along z: a focus window spans a few dozen of them.</summary>
    internal const float CellSize = 8f;

    private CameraSystem? _cameras;

    public DistanceCulling(Runtime runtime) : base(runtime) { }

    public static DistanceCulling Of(Runtime runtime) =>
        runtime.GetSystem<DistanceCulling>() ?? throw new InvalidOperationException("The runtime has no distance culling.");

    public float Distance { get; set; } = DefaultDistance;

    /// <summary>The z that culling is centred on this frame, or null when there is no main camera.</summary>
    public float? FocusZ { get; private set; }

    protected internal override void EarlyUpdate() =>
        FocusZ = (_cameras ??= CameraSystem.Of(Runtime)).Main is { } main && main.IsActiveAndEnabled ? main.Transform.Position.Z : null;

    /// <summary>Appends the items of <paramref name="cells"/> that take part in this frame.</summary>
    internal void CollectRunning<T>(CullCells<T> cells, List<T?> results) where T : class
    {
        if (cells.Count == 0) return;
        if (FocusZ is { } z) cells.CollectNear(z, Distance, results);
        else cells.CollectAll(results);
    }
}
