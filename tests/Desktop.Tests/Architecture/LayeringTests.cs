/*
 * Reads each layer's project file as XML and holds its project references against an allowed list,
 * so a forbidden dependency fails here even if it compiles.
 */
using System.Xml.Linq;

namespace Vestra.Desktop.Tests.Architecture;

public sealed class LayeringTests
{
    [Theory]
    [InlineData("Engine", new string[0], false)]
    [InlineData("Platform", new[] { "Engine" }, false)]
    [InlineData("Services", new[] { "Engine", "Platform" }, true)]
    [InlineData("Game", new[] { "Engine", "Services" }, true)]
    public void Each_layer_references_only_the_layers_below_it_that_it_may_use(string project, string[] allowed, bool mustHideTransitive)
    {
        var file = Path.Combine(Repository.Root, "src", project, project + ".csproj");
        var xml = XDocument.Load(file);
        // Outside Windows a backslash is no path separator, so it is replaced first:
        // ..\Engine\Engine.csproj then gives Engine on each system.
        var references = xml.Descendants("ProjectReference")
            .Select(r => Path.GetFileNameWithoutExtension(((string?)r.Attribute("Include") ?? "").Replace('\\', '/')))
            .ToArray();
        // Only extra references fail; an allowed one may be left out.
        Assert.All(references, r => Assert.Contains(r, allowed));
        if (!mustHideTransitive) return;
        // A transitive reference would let this layer compile against a project it must not use.
        var hidden = xml.Descendants("DisableTransitiveProjectReferences").Select(e => e.Value.Trim()).FirstOrDefault();
        Assert.Equal("true", hidden);
    }
}
