using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Makes its object trail a target at a fixed offset, after every other update of the frame.</summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? target;
    public Vector3 offset;
    public float followSpeed = 10f;

    protected override void LateUpdate()
    {
        if (!target.IsLive()) return;
        var t = Transform;
        t.Position = Vector3.Lerp(t.Position, target!.Position + offset, Math.Clamp(followSpeed * Time.DeltaTime, 0f, 1f));
    }
}
