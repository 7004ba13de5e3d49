/*
 * Asks ScreenCapture for two paths in a temporary data folder, with a file written at the first in
 * between, to check that a taken name is not handed out again.
 */
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class ScreenCaptureTests
{
    [Fact]
    public void Screenshots_go_into_the_data_folder_and_never_replace_an_earlier_one()
    {
        var data = Directory.CreateTempSubdirectory("vestra-shots-").FullName;
        try
        {
            var first = ScreenCapture.NextPath(data);
            Assert.Equal(Path.Combine(data, "screenshots"), Path.GetDirectoryName(first));
            Assert.EndsWith(".png", first);
            Directory.CreateDirectory(Path.GetDirectoryName(first)!);
            // The file must exist before the second call, since that is what makes the name taken.
            File.WriteAllText(first, "");
            var second = ScreenCapture.NextPath(data);
            Assert.NotEqual(first, second);
            Assert.False(File.Exists(second));
        }
        finally { Directory.Delete(data, recursive: true); }
    }
}
