using Vestra.Desktop.Soak;

namespace Vestra.Desktop.Tests.Soak;

public class ProgramCommandTests
{
    /// <summary>A soak's headless child skips the call-counting delay, unless the soak itself was started with a delay of its own.</summary>
    [Fact]
    public void A_child_promotes_hot_methods_at_once_unless_told_otherwise()
    {
        var psi = ProgramCommand.Current().StartInfo(["--headless"]);

        string expected = Environment.GetEnvironmentVariable(ProgramCommand.CallCountingDelay) ?? "0";
        Assert.Equal(expected, psi.Environment[ProgramCommand.CallCountingDelay]);
        Assert.Equal("--headless", psi.ArgumentList[^1]);
    }
}
