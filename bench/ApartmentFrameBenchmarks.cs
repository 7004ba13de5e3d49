using Vestra.Testing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Bench;

/// <summary>
/// One apartment frame with all five rooms open and every object on show (the key objects as
/// furniture, the rest as spots with their world-anchored tags), the avatar walking back and forth
/// across the living room on the keyboard stick, the camera following it.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 8)]
public class ApartmentFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private InputState _input = null!;
    private Transform _avatar = null!;
    private float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var layout = ShippedContent.Set.Apartment;
        foreach (var o in layout.Objects)
            if (o.Key || o.Room == RoomType.LivingRoom) _host.Prefs.SetInt("IsUnlocked" + o.Name, 1);
        _host.Prefs.SetInt(RoomManager.PopUpKey, 1);
        GameScenes.Register(_host.Runtime, ShippedContent.Set);
        _host.Scenes.LoadScene(GameScenes.ApartmentIndex);
        _host.Frame();
        _input = InputState.Of(_host.Runtime);
        _avatar = GameObject.Find(ApartmentScene.AvatarName)!.Transform;
        _avatar.Position = new Vector3(0f, 0.02f, -1.8f);
        for (int i = 0; i < 300; i++) Frame();
        var shown = GameObject.FindObjectsOfType<InteractableRoomObject>().Count;
        if (shown != layout.Objects.Count) throw new InvalidOperationException($"Only {shown} of {layout.Objects.Count} objects are on show.");
        if (MathF.Abs(_avatar.Position.X) < 0.5f) throw new InvalidOperationException("The avatar did not walk during warm-up.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void ApartmentFrame() => Frame();

    private void Frame()
    {
        // Along a row of the living room that no spot reaches, turning at each end.
        float x = _avatar.Position.X;
        if (x > 3f) _direction = -1f;
        else if (x < -3f) _direction = 1f;
        _input.SetStick(new Vector2(_direction, 0f));
        _host.Frame();
    }
}
