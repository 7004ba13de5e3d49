/*
 * Compares the easing functions with a JSON table of reference values, in double and in single
 * precision, and checks the ends of each curve in the enumeration. The table is loaded once into a
 * static field, which supplies both the names of the test cases and the expected numbers. Cases
 * that the table can't describe, such as a value outside the enumeration, have tests of their own.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Vestra.Engine.Tests.Tweens;

public class EaseTests
{
    // Every Penner curve at 23 points, computed by the easings.net implementation in double precision.
    private static readonly JsonElement Reference = Load();

    /// <summary>
    /// Yields one test case per curve in the table. The names are later parsed as enumeration
    /// members, so they must match them exactly.
    /// </summary>
    public static TheoryData<string> Curves()
    {
        var data = new TheoryData<string>();
        foreach (var curve in Reference.GetProperty("curves").EnumerateObject()) data.Add(curve.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void Curve_matches_the_reference_table(string name)
    {
        var ease = Enum.Parse<TweenEase>(name);
        var points = Reference.GetProperty("points").EnumerateArray().Select(p => p.GetDouble()).ToArray();
        var values = Reference.GetProperty("curves").GetProperty(name).EnumerateArray().Select(v => v.GetDouble()).ToArray();
        // A curve with too few or too many values would otherwise be compared against the wrong
        // points or only in part.
        Assert.Equal(points.Length, values.Length);
        for (int i = 0; i < points.Length; i++)
        {
            // The equations themselves, in double precision, agree to rounding; the public float form
            // loses only what rounding t and the result to single precision costs.
            double exact = Ease.Evaluate(ease, points[i]);
            Assert.True(Math.Abs(exact - values[i]) < 1e-12, $"{name}({points[i]}) = {exact}, expected {values[i]}");
            float single = Ease.Evaluate(ease, (float)points[i]);
            Assert.True(Math.Abs(single - values[i]) < 2e-6, $"{name}({points[i]}) = {single} in single precision, expected {values[i]}");
        }
    }

    [Fact]
    public void Every_curve_of_the_enumeration_starts_at_zero_and_ends_at_one()
    {
        foreach (var ease in Enum.GetValues<TweenEase>())
        {
            Assert.True(Math.Abs(Ease.Evaluate(ease, 0f)) < 1e-6, $"{ease}(0)");
            Assert.True(Math.Abs(Ease.Evaluate(ease, 1f) - 1f) < 1e-6, $"{ease}(1)");
        }
        // All members but one must have a curve in the table, so a new member added without
        // reference values fails here.
        Assert.Equal(Enum.GetValues<TweenEase>().Length - 1, Reference.GetProperty("curves").EnumerateObject().Count());
    }

    [Theory]
    [InlineData(0.001f, 1f)]
    [InlineData(0.5f, 1f)]
    public void Flash_cuts_to_the_end_at_once(float t, float expected) => Assert.Equal(expected, Ease.Evaluate(TweenEase.Flash, t));

    [Fact]
    public void A_value_outside_the_enumeration_is_linear() => Assert.Equal(0.3f, Ease.Evaluate((TweenEase)99, 0.3f));

    /// <summary>
    /// The compiler fills in the path of this source file, so the table is read from the source
    /// folder and not from the build output. That folder must exist where the tests run.
    /// </summary>
    private static JsonElement Load([CallerFilePath] string here = "")
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Path.GetDirectoryName(here)!, "ease-reference.json")));
        // The clone outlives the document, which is disposed on return; elements of a disposed
        // document throw when read.
        return doc.RootElement.Clone();
    }
}
