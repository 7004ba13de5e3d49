using Vestra.Testing;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Bench;

/// <summary>
/// One frame of an idle session after the hand-off, with and without the monetization layer: the
/// difference is the layer's per-frame work. Both runs include the platform stand-ins.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(iterationCount: 5, warmupCount: 3)]
public class RevoraFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool WithLayer { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _ = PlatformServices.Current;
        if (!WithLayer) return;
        var settings = ShippedContent.Set.Revora;
        _host.Scenes.Register(0, settings.SplashSceneName, _ => RevoraServiceObject.Build(settings));
        _host.Scenes.Register(3, settings.MainMenuSceneName, _ => new GameObject("Menu"));
        _host.Scenes.LoadScene(0);
        for (int i = 0; i < 60 * 60; i++)
        {
            _host.Frame();
            if (i == 60 * 20) Revora.Instance!.initRevora(SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, true);
        }
        if (_host.Scenes.ActiveSceneName != settings.MainMenuSceneName) throw new InvalidOperationException("The layer did not reach the main menu.");
    }

    [Benchmark]
    public void IdleFrame() => _host.Frame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
