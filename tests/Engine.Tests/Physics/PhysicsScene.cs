/*
 * Builds the boxes, triggers, bodies and probes that the physics tests place in their scenes.
 * Trigger goes through Box, and Body turns a BodyKind into one of several object layouts. The
 * objects are created with new GameObject, so callers open a HeadlessHost first.
 */
namespace Vestra.Engine.Tests.Physics;

/// <summary>
/// The ways a collider can be tied to a body; None is a bare collider that belongs to no body.
/// </summary>
public enum BodyKind
{
    None,
    KinematicRigidbody,
    ChildOfRigidbody,
    CharacterController,
}

/// <summary>Builds the small physics fixtures the tests share.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
    }

    public static BoxCollider Trigger(string name, Vector3 position) => Box(name, position, Vector3.One, trigger: true);

    /// <summary>A unit-sized body; returns the object that moves and the collider that touches.</summary>
    public static (GameObject Root, Collider Collider) Body(BodyKind kind, string name, Vector3 position, bool trigger = false)
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        Collider collider;
        switch (kind)
        {
            case BodyKind.CharacterController:
                collider = root.AddComponent<CharacterController>(c => { c.Height = 1f; c.Radius = 0.5f; c.IsTrigger = trigger; });
                break;
            case BodyKind.ChildOfRigidbody:
                root.AddComponent<Rigidbody>(r => r.IsKinematic = true);
                // The collider sits on a child with its own name, so callbacks report "runner
                // collider" where the root is "runner".
                var child = new GameObject(name + " collider", root.Transform);
                collider = child.AddComponent<BoxCollider>(c => c.IsTrigger = trigger);
                break;
            // Serves None and KinematicRigidbody, which differ only by the rigidbody. A new kind
            // without its own case would get a bare collider.
            default:
                if (kind == BodyKind.KinematicRigidbody) root.AddComponent<Rigidbody>(r => r.IsKinematic = true);
                collider = root.AddComponent<BoxCollider>(c => c.IsTrigger = trigger);
                break;
        }
        return (root, collider);
    }

    /// <summary>
    /// Adds another probe on each call, so two on one object keep separate journals.
    /// </summary>
    public static TriggerProbe Probe(GameObject go) => go.AddComponent<TriggerProbe>();
}
