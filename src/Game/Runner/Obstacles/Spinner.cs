using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Turns its object about a local axis at a steady rate (game time), so blades and fans read as moving.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 axis = Vector3.UnitZ;
    public float degreesPerSecond = 360f;

    protected override void Update() => Transform.Rotate(axis * (degreesPerSecond * Time.DeltaTime));
}
