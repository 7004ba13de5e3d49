/*
 * Runs each transform tween on a child of a displaced parent and checks that it ends on the right
 * property, space and axis. The theory picks a tween by Kind, lets it start, confirms it has not
 * arrived yet, then waits past its duration and compares through Read. A second test checks that
 * shakes, which have no target value, end where they began.
 */
namespace Vestra.Engine.Tests.Tweens;

public class TransformPropertyTweenTests
{
    public enum Kind { Move, LocalMove, MoveX, MoveY, MoveZ, LocalMoveX, LocalMoveY, LocalMoveZ, Rotate, LocalRotate, Scale, LocalJump, LocalPath }

    /// <summary>
    /// Far from the local values, so mixing up world and local misses by about 100 on x.
    /// </summary>
    private static readonly Vector3 ParentAt = new(100f, 0f, 0f);
    private static readonly Vector3 LocalStart = new(1f, 2f, 3f);

    // Under a moved and turned parent, so a tween that wrote world values where local ones are
    // meant (or another axis) lands somewhere else.
    [Theory]
    [InlineData(Kind.Move, "world", 5f, 6f, 7f)]
    [InlineData(Kind.LocalMove, "local", 5f, 6f, 7f)]
    [InlineData(Kind.MoveX, "world", 5f, 2f, 3f)]
    [InlineData(Kind.MoveY, "world", 101f, 5f, 3f)]
    [InlineData(Kind.MoveZ, "world", 101f, 2f, 5f)]
    [InlineData(Kind.LocalMoveX, "local", 5f, 2f, 3f)]
    [InlineData(Kind.LocalMoveY, "local", 1f, 5f, 3f)]
    [InlineData(Kind.LocalMoveZ, "local", 1f, 2f, 5f)]
    [InlineData(Kind.Rotate, "world turn", 0f, 90f, 0f)]
    [InlineData(Kind.LocalRotate, "local turn", 0f, 45f, 0f)]
    [InlineData(Kind.Scale, "scale", 1.5f, 1.5f, 1.5f)]
    [InlineData(Kind.LocalJump, "local", 4f, 2f, 3f)]
    [InlineData(Kind.LocalPath, "local", 9f, 2f, 3f)]
    public void Transform_tweens_write_the_property_they_name(Kind kind, string read, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("stage").Transform;
        parent.Position = ParentAt;
        var t = new GameObject("row").Transform;
        t.SetParent(parent);
        t.LocalPosition = LocalStart;
        // The world start is (101, 2, 3), which is why MoveY to 5 expects (101, 5, 3): the other
        // axes must keep their start.
        if (kind is Kind.Move or Kind.MoveX or Kind.MoveY or Kind.MoveZ) t.Position = LocalStart + ParentAt;
        // The parent is turned 45 degrees for rotations only. A world turn to 90 wrongly written
        // as local would read 135, and a local turn to 45 wrongly written as world would read 0.
        if (kind is Kind.Rotate or Kind.LocalRotate) parent.Rotation = Rotation.Euler(new Vector3(0f, 45f, 0f));
        Vector3[] path = [new(4f, 2f, 3f), new(9f, 2f, 3f)];
        // The last arm stands for LocalPath, and a new Kind without its own arm would also run the
        // path.
        _ = kind switch
        {
            Kind.Move => t.DoMove(new Vector3(5f, 6f, 7f), 0.5f),
            Kind.LocalMove => t.DoLocalMove(new Vector3(5f, 6f, 7f), 0.5f),
            Kind.MoveX => t.DoMoveX(5f, 0.5f),
            Kind.MoveY => t.DoMoveY(5f, 0.5f),
            Kind.MoveZ => t.DoMoveZ(5f, 0.5f),
            Kind.LocalMoveX => t.DoLocalMoveX(5f, 0.5f),
            Kind.LocalMoveY => t.DoLocalMoveY(5f, 0.5f),
            Kind.LocalMoveZ => t.DoLocalMoveZ(5f, 0.5f),
            Kind.Rotate => t.DoRotate(new Vector3(0f, 90f, 0f), 0.5f),
            Kind.LocalRotate => t.DoLocalRotate(new Vector3(0f, 45f, 0f), 0.5f),
            Kind.Scale => t.DoScale(1.5f, 0.5f),
            Kind.LocalJump => t.DoLocalJump(new Vector3(4f, 2f, 3f), 1f, 1, 0.5f),
            _ => t.DoLocalPath(path, 0.5f),
        };
        // A tween that jumped to its end at once would fail here; the 0.6 seconds below outlast
        // the 0.5 second duration.
        host.Frames(3);
        Assert.NotEqual(new Vector3(x, y, z), Read(t, read));
        host.Seconds(0.6);
        var got = Read(t, read);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), got) < 1e-3f, $"{kind}: expected ({x}, {y}, {z}), got {got}");
    }

    [Fact]
    public void Rotation_and_scale_shakes_return_to_their_start()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("badge").Transform;
        t.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        t.LocalScale = new Vector3(2f);
        t.DoShakeRotation(0.5f, new Vector3(0f, 0f, 20f));
        t.DoShakeScale(0.5f, new Vector3(0.5f));
        // Well inside the 0.5 second shake, so the scale must differ now; otherwise a shake that
        // did nothing would pass.
        host.Frames(10);
        Assert.NotEqual(new Vector3(2f), t.LocalScale);
        host.Seconds(0.6);
        // Angles are compared with a tolerance, while the scale must return exactly.
        Assert.True(Vector3.Distance(new Vector3(0f, 30f, 0f), t.LocalEulerAngles) < 1e-3f, $"angles {t.LocalEulerAngles}");
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    /// <summary>
    /// The strings come from the InlineData rows; any other text, a misspelling included, reads the
    /// scale.
    /// </summary>
    private static Vector3 Read(Transform t, string read) => read switch
    {
        "world" => t.Position,
        "local" => t.LocalPosition,
        "world turn" => t.EulerAngles,
        "local turn" => t.LocalEulerAngles,
        _ => t.LocalScale,
    };
}
