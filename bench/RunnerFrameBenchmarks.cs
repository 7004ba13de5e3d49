/*
 * Times a frame in which both runners move along a track built in code, with the touch input fed
 * in by the benchmark itself. Setup assembles the scene, sets the start flag after one frame and
 * plays 600 more as warm-up. Frame serves warm-up and measurement alike: it places the finger,
 * advances the host, then resets a runner that has passed the end. The frame counter carries on
 * from warm-up, so the finger's sweep has no jump where measuring starts.
 */
using Vestra.Testing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Bench;

/// <summary>
/// One game frame of a run on a level-sized track: the player's runner steered by a dragging finger,
/// the opponent sidestepping, the input manager, the preset camera and the runner's virtual camera
/// behind a brain, along 300 m of track with 600 pick-up triggers and 150 floor pieces.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 8)]
public class RunnerFrameBenchmarks
{
    private const float TrackLength = 300f;
    private const int Rows = 200;

    private HeadlessHost _host = null!;
    private InputState _input = null!;
    private VestraPlayerController _player = null!;
    private VestraPlayerController _opponent = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _input = InputState.Of(_host.Runtime);
        BuildTrack();
        new GameObject("GameManager").AddComponent<VestraGameManager>();
        new GameObject("Input").AddComponent<VestraInputManager>();
        RunnerRig.BuildCamera();
        new GameObject("PresetCamera").AddComponent<VestraCameraManager>(m => m.m_SmoothCameraFollow = true);
        _player = RunnerRig.BuildRunner("Player", Vector3.Zero, ShippedContent.Set.Animation);
        // The opponent's start x repeats the x it is placed at, 1, which lies inside its range of
        // -2 to 2.
        _opponent = RunnerRig.BuildRunner("Opponent", new Vector3(1f, 0f, 0f), ShippedContent.Set.Animation, isAi: true, configure: p =>
        {
            p.aiMini = -2f;
            p.aiMax = 2f;
            p.Ai_x_startPosition = 1f;
        });
        _host.Frame();
        Vestraconstant.isStartGame = true;
        for (int i = 0; i < 600; i++) Frame();
        // Runners standing still would give a misleading time, so setup fails unless both have
        // reached 20 along z and the player has left x 0.
        if (_player.m_ZPos < 20f || _opponent.m_ZPos < 20f || _player.m_XPos == 0f)
            throw new InvalidOperationException("The runners did not run and steer during warm-up.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void RunnerFrame() => Frame();

    private void Frame()
    {
        // A finger sweeping from side to side and back every four seconds.
        float phase = (_frame++ % 240) / 240f;
        // The finger swings between 140 and 940 around 540: frame 60 gives phase 0.25 and x 940.
        float x = 540f + 400f * MathF.Sin(phase * MathF.Tau);
        _input.SetTouch(0, new Vector2(x, 700f));
        _host.Frame();
        // Resetting past the end keeps the runners among the pick-ups however many frames are
        // measured.
        if (_player.m_ZPos > TrackLength) _player.ResetPlayer();
        if (_opponent.m_ZPos > TrackLength) _opponent.ResetPlayer();
    }

    private static void BuildTrack()
    {
        var track = new GameObject("Track");
        for (int i = 0; i < TrackLength / 2f; i++)
        {
            var floor = new GameObject("Floor", track.Transform);
            floor.Transform.LocalPosition = new Vector3(0f, -0.05f, i * 2f);
            floor.Transform.LocalScale = new Vector3(5f, 0.1f, 2f);
            floor.AddComponent<MeshRenderer>();
        }
        for (int row = 0; row < Rows; row++)
        {
            for (int lane = -1; lane <= 1; lane++)
            {
                var item = new GameObject("Item", track.Transform);
                // Rows start at z 5 and are 290 / 200 = 1.45 apart, so the last, row 199, sits at
                // 293.55, short of the track's end.
                item.Transform.LocalPosition = new Vector3(lane * 1.5f, 0.5f, 5f + row * (TrackLength - 10f) / Rows);
                item.AddComponent<BoxCollider>(c => c.IsTrigger = true);
                item.AddComponent<MeshRenderer>(r => r.Shape = Shape.Sphere);
            }
        }
    }
}
