namespace Vestra.Engine.Tests.Cameras;

public class ProjectionTests
{
    /// <summary>A camera at the origin looking down the track (+z), on a screen of the given size.</summary>
    private static (HeadlessHost Host, Camera Camera) Setup(int width, int height, bool orthographic = false)
    {
        var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, ScreenWidth = width, ScreenHeight = height });
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.Orthographic = orthographic;
            c.OrthographicSize = 4f;
        });
        return (host, camera);
    }

    public static TheoryData<int, int, float, float, float, float, float> Points
    {
        get
        {
            float edge = MathF.Tan(30f * MathF.PI / 180f) * 10f;
            return new()
            {
                // Screen 1080 x 1920: the picture fills it.
                { 1080, 1920, 0f, 0f, 10f, 540f, 960f },
                { 1080, 1920, 0f, edge, 10f, 540f, 1920f },
                { 1080, 1920, 0f, -edge, 10f, 540f, 0f },
                // +x is to the viewer's right; the half width covers aspect times the half height.
                { 1080, 1920, edge * 1080f / 1920f, 0f, 10f, 1080f, 960f },
                // A wide window letterboxes the portrait picture: 1200 x 1920 puts it 60 px in from the left.
                { 1200, 1920, edge * 1080f / 1920f, 0f, 10f, 1140f, 960f },
                { 1200, 1920, 0f, edge / 2f, 10f, 600f, 1440f },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Points))]
    public void World_points_land_where_the_perspective_picture_shows_them(int width, int height, float x, float y, float z, float screenX, float screenY)
    {
        var (host, camera) = Setup(width, height);
        using var _ = host;
        var p = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(screenX, p.X, 2);
        Assert.Equal(screenY, p.Y, 2);
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void The_projection_follows_the_cameras_pose_and_reports_points_behind_it()
    {
        var (host, camera) = Setup(1080, 1920);
        using var _ = host;
        camera.Transform.Position = new Vector3(3f, 2f, -5f);
        camera.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        // Turned to look along +x: a point 4 ahead is in the middle, one behind has negative depth.
        var ahead = camera.WorldToScreenPoint(new Vector3(7f, 2f, -5f));
        Assert.Equal(new Vector3(540f, 960f, 4f), ahead, new Near(1e-3f));
        Assert.True(camera.WorldToScreenPoint(new Vector3(-1f, 2f, -5f)).Z < 0f);
        // Looking along +x, the camera's right is -z.
        Assert.True(camera.WorldToScreenPoint(new Vector3(7f, 2f, -6f)).X > 540f);
    }

    [Fact]
    public void An_orthographic_camera_maps_its_size_to_half_the_picture_at_any_depth()
    {
        var (host, camera) = Setup(1080, 1920, orthographic: true);
        using var _ = host;
        foreach (var depth in new[] { 1f, 50f })
        {
            var top = camera.WorldToScreenPoint(new Vector3(4f * 1080f / 1920f, 4f, depth));
            Assert.Equal(1080f, top.X, 2);
            Assert.Equal(1920f, top.Y, 2);
        }
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(Camera.Everything, 5, true)]
    [InlineData(1 << 5, 5, true)]
    [InlineData(1 << 5, 0, false)]
    [InlineData(~(1 << 3), 3, false)]
    [InlineData(1 << 31, 31, true)]
    public void A_camera_sees_the_layers_its_culling_mask_names(int mask, int layer, bool seen)
    {
        using var host = new HeadlessHost();
        // The first row: a mask left at its default sees the default layer.
        var camera = new GameObject("cam").AddComponent<Camera>();
        if (mask != 0) camera.CullingMask = mask;
        var subject = new GameObject("subject") { Layer = layer };
        Assert.Equal(seen, camera.Sees(subject));
    }

    private sealed class Near(float epsilon) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;
        public int GetHashCode(Vector3 v) => 0;
    }
}
