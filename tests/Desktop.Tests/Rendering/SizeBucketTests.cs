using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class SizeBucketTests
{
    [Fact]
    public void Fonts_and_icons_are_kept_within_a_few_percent_of_the_size_asked_for_and_never_out_of_order()
    {
        int previous = 0;
        for (float size = 6f; size <= 400f; size += 0.25f)
        {
            int bucket = FontLibrary.Bucket(size);
            // Half a unit is the slack up to about 8.3, then 6 %: 100 may land on 94 to 106.
            Assert.True(MathF.Abs(bucket - size) <= MathF.Max(0.5f, size * 0.06f), $"{size} -> {bucket}");
            Assert.True(bucket >= previous, $"{size} -> {bucket} after {previous}");
            previous = bucket;
        }
    }

    [Fact]
    public void The_sizes_a_screen_writes_in_share_few_atlases()
    {
        // Every kept size of a font is an atlas of half a megabyte or more, in memory as well as on the GPU.
        var buckets = new HashSet<int>();
        for (float size = 17f; size <= 100f; size += 0.25f) buckets.Add(FontLibrary.Bucket(size));
        Assert.InRange(buckets.Count, 1, 20);
    }

    [Theory]
    [InlineData(0f, 6)]
    [InlineData(-3f, 6)]
    [InlineData(10000f, 400)]
    public void Sizes_out_of_range_are_clamped(float size, int bucket) => Assert.Equal(bucket, FontLibrary.Bucket(size));
}
