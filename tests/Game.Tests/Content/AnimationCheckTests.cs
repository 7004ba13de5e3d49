/*
 * Copies the shipped animation files to a temporary folder, adds one file with a faulty looping
 * clip and checks that loading names the file, the entry and the field.
 */
using Vestra.Testing;
using Vestra.Engine;

namespace Vestra.Game.Tests.Content;

public class AnimationCheckTests
{
    [Fact]
    public void The_content_check_reports_a_broken_clip_with_its_file_entry_and_field()
    {
        var folder = Directory.CreateTempSubdirectory("content-").FullName;
        try
        {
            var animation = Directory.CreateDirectory(Path.Combine(folder, AnimationContent.Folder)).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(ShippedContent.Folder, AnimationContent.Folder))) File.Copy(file, Path.Combine(animation, Path.GetFileName(file)));
            // The untouched copy must load first, so that the single error further down can only
            // come from the added file.
            AnimationContent.Load(folder);

            // The clip loops, but after the leading number its keys go from 0, 0, 0 to 0, 1, 0.
            // The last key, at index 1, is the one reported, hence root[1].
            File.WriteAllText(Path.Combine(animation, "extra.json"), """{ "clips": [ { "name": "wobble", "duration": 1, "loop": true, "root": [[0, 0, 0, 0], [1, 0, 1, 0]] } ] }""");
            var error = Assert.Single(Assert.Throws<ContentException>(() => AnimationContent.Load(folder)).Errors);
            Assert.Equal(Path.Combine("animation", "extra.json"), error.File);
            Assert.Equal("clip 'wobble'", error.Entry);
            Assert.Equal("root[1]", error.Field);
            Assert.Contains("ends on the value it starts with", error.Message);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
