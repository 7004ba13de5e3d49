using Vestra.Testing;
namespace Vestra.Game.Tests.Runner;

/// <summary>
/// A headless game scene reduced to what steers a runner: a game manager, the input manager and the
/// player's runner on a 1080-pixel-wide screen, registered with the manager. The run has not started.
/// </summary>
internal sealed class RunnerFixture : IDisposable
{
    public const int ScreenWidth = 1080;

    public RunnerFixture(Action<VestraPlayerController>? configure = null, bool withInput = true, float frameDelta = HeadlessHost.DefaultFrameDelta)
    {
        Host = new HeadlessHost(frameDelta: frameDelta);
        Host.Runtime.Platform.ScreenWidth = ScreenWidth;
        Manager = new GameObject("GameManager").AddComponent<VestraGameManager>();
        if (withInput) Input = new GameObject("Input").AddComponent<VestraInputManager>();
        Runner = RunnerRig.BuildRunner("Player", new Vector3(0.7f, 0f, 3f), ShippedContent.Set.Animation, configure: configure);
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public VestraGameManager Manager { get; }
    public VestraInputManager? Input { get; }
    public VestraPlayerController Runner { get; }

    public void StartRun() => Vestraconstant.isStartGame = true;

    /// <summary>A finger at this screen x, held for one frame.</summary>
    public void Touch(float x) => Host.Press(new Vector2(x, 900f));

    public void Dispose() => Host.Dispose();
}
