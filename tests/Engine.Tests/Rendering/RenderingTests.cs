/*
 * Checks which renderers the render world lists, how materials and tints belong to a renderer, and
 * how blend weights become body proportions. Each test opens a headless host first, because the
 * objects it creates live in that host's runtime. State is mostly read straight after a change; a
 * frame is stepped just where destruction has to take effect.
 */
namespace Vestra.Engine.Tests.Rendering;

public class RenderingTests
{
    [Fact]
    public void Render_world_lists_only_active_and_enabled_renderers()
    {
        using var host = new HeadlessHost();
        var world = RenderWorld.Of(host.Runtime);
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform).AddComponent<MeshRenderer>();
        var own = parent.AddComponent<MeshRenderer>(r => r.Shape = Shape.Sphere);
        Assert.Equal(2, world.Renderers.Count);

        // Deactivating the parent drops two renderers, its own and the child's, although the child
        // itself was not switched off.
        parent.SetActive(false);
        Assert.Empty(world.Renderers);
        parent.SetActive(true);
        own.Enabled = false;
        Assert.Same(child, Assert.Single(world.Renderers));
        GameObject.Destroy(parent);
        // Destroy is a request that the frame carries out, so the list is checked after stepping.
        host.Frame();
        Assert.Empty(world.Renderers);
    }

    [Fact]
    public void Swapping_a_material_or_tinting_a_renderer_leaves_shared_materials_alone()
    {
        using var host = new HeadlessHost();
        var brick = new Material("Brick", Color.Red);
        var a = new GameObject("a").AddComponent<MeshRenderer>(r => r.Materials = new[] { brick, brick });
        var b = new GameObject("b").AddComponent<MeshRenderer>(r => r.Material = brick);

        var marble = new Material("Marble", Color.White);
        // Writing into the Materials array has to reach the renderer itself; the later read of
        // element 1 proves that it does.
        a.Materials[1] = marble;
        // The tint lands on element 0, which no longer is the shared brick: it reads blue while
        // brick stays red for renderer b.
        a.Color = Color.Blue;

        Assert.Equal(Color.Blue, a.Materials[0].Color);
        Assert.Same(marble, a.Materials[1]);
        Assert.Same(brick, b.Material);
        Assert.Equal(Color.Red, brick.Color);
    }

    [Theory]
    [InlineData(0, "Frame")]
    [InlineData(1, "Paint")]
    [InlineData(7, "Paint")]   // past the end: the last one
    public void A_renderer_shows_the_material_it_is_set_to_and_a_swapped_element_repaints_it(int shown, string expected)
    {
        using var host = new HeadlessHost();
        var frame = new Material("Frame", Color.White);
        var paint = new Material("Paint", Color.Green);
        var wall = new GameObject("Wall").AddComponent<MeshRenderer>(r =>
        {
            r.Materials = new[] { frame, paint };
            r.ShownMaterial = shown;
        });
        Assert.Equal(expected == "Frame" ? frame.Color : paint.Color, wall.Color);

        var rose = new Material("Rose", Color.FromHex("#FF4F79"));
        // Math.Min repeats the renderer's clamp for two materials: 7 becomes 1, so the element
        // replaced here is the one shown.
        wall.Materials[Math.Min(shown, 1)] = rose;
        Assert.Equal(rose.Color, wall.Color);

        // Tinting changes the shown element only.
        wall.Color = Color.Blue;
        Assert.Equal(Color.Blue, wall.Materials[Math.Min(shown, 1)].Color);
        Assert.Equal(shown == 0 ? paint.Color : frame.Color, wall.Materials[shown == 0 ? 1 : 0].Color);
    }

    /// <summary>
    /// The expected proportion is 1 + weight / 200, held between 0.5 and 2: 201 gives 2.005 and is
    /// cut to 2, while -150 gives 0.25 and is raised to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(100f, 1.5f)]
    [InlineData(201f, 2f)]
    [InlineData(-100f, 0.5f)]
    [InlineData(-150f, 0.5f)]
    public void Blend_weights_are_kept_as_set_and_mapped_to_bounded_proportions(float weight, float proportion)
    {
        using var host = new HeadlessHost();
        var body = new GameObject("runner").AddComponent<SkinnedBody>();
        body.SetBlendShapeWeight((int)BodyShape.Chest, weight);
        // The raw weight comes back unclamped, -150 included. Index 1 is the same slot as
        // BodyShape.Chest.
        Assert.Equal(weight, body.GetBlendShapeWeight(1));
        Assert.Equal(proportion, body.Proportion(BodyShape.Chest), 5);
        // The count is one past the last valid index, so it must be rejected.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.SetBlendShapeWeight(SkinnedBody.BlendShapeCount, 1f));
    }
}
