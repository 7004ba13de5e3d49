using System.Numerics;
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class BackdropTests
{
    private const float Aspect = 540f / 960f;

    /// <summary>
    /// The sky starts at the row where a view ray turns level: the middle for a level camera, higher
    /// the more it looks down, off the top once it looks down by half its field of view; a roll lowers
    /// it to where the lower corner meets the horizon; a camera looking straight down cannot tell and draws it all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(15f, 0f, 0.4641f)]
    [InlineData(-15f, 0f, -0.4641f)]
    [InlineData(30f, 0f, 1f)]
    [InlineData(80f, 0f, 1f)]
    [InlineData(0f, 10f, -0.0991f)]
    [InlineData(0f, -10f, -0.0991f)]
    [InlineData(90f, 0f, -1f)]
    public void The_sky_spans_only_the_rows_above_the_horizon(float pitchDown, float roll, float row)
    {
        using var host = new HeadlessHost();
        var view = new GameObject("Camera").Transform;
        view.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDown * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathF.PI / 180f);

        Assert.Equal(row, Backdrop.HorizonRow(view, 60f, Aspect), 3);
    }
}
