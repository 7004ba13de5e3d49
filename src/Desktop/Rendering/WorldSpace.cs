using System.Numerics;
using Raylib_cs;
using Vestra.Engine;
using Transform = Vestra.Engine.Transform;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// The one place where the engine's world (y up, +z forward, +x to the viewer's right) becomes
/// Raylib's right-handed one: x is mirrored. Everything the renderer hands to Raylib goes through here.
/// </summary>
public static class WorldSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    /// <summary>
    /// Places a unit shape: its size, then the engine pose, then the mirror. The mirror flips
    /// triangle winding, which is why the world pass culls front faces.
    /// </summary>
    public static Matrix4x4 Model(Vector3 size, Quaternion rotation, Vector3 position) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * Mirror;

    /// <summary>Turns normals of a shape placed by <see cref="Model"/>: the inverse size, the turn, the mirror.</summary>
    public static Matrix4x4 NormalModel(Vector3 size, Quaternion rotation) =>
        Matrix4x4.CreateScale(Inverse(size.X), Inverse(size.Y), Inverse(size.Z)) * Matrix4x4.CreateFromQuaternion(rotation) * Mirror;

    private static float Inverse(float v) => MathF.Abs(v) < 1e-6f ? 1e6f : 1f / v;

    public static Camera3D Camera(Transform t, float fovY, bool orthographic, float orthoSize)
    {
        var position = t.Position;
        var rotation = t.Rotation;
        return new Camera3D
        {
            Position = Point(position),
            Target = Point(position + Vector3.Transform(Vector3.UnitZ, rotation)),
            Up = Point(Vector3.Transform(Vector3.UnitY, rotation)),
            FovY = orthographic ? orthoSize * 2f : fovY,
            Projection = orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }
}
