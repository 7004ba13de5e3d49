using Vestra.Testing;
namespace Vestra.Game.Tests.Runner;

/// <summary>A started run: the player's runner as the game builds it, a level session holding the power bar and the drone button.</summary>
internal sealed class ManeuverRig : IDisposable
{
    public ManeuverRig(float power = 0.5f, float targetSpeed = 10f)
    {
        Host = new HeadlessHost();
        var session = new GameObject("Session");
        DroneButton = new GameObject("DroneButton");
        Bar = new GameObject("Bar").AddComponent<Image>();
        Gameplay = session.AddComponent<VestraGamePlay>(g =>
        {
            g.levelprogression = Bar;
            g.droneBtn = DroneButton;
        });
        VestraGamePlay.instance = Gameplay;
        Gameplay.LevelProgress = power;
        Runner = RunnerRig.BuildRunner("Runner", Vector3.Zero, ShippedContent.Set.Animation);
        Animator = Runner.m_Animator!;
        Runner.m_TargetSpeed = Runner.m_Speed = targetSpeed;
        Vestraconstant.isStartGame = true;
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public VestraGamePlay Gameplay { get; }
    public VestraPlayerController Runner { get; }
    public Animator Animator { get; }
    public Image Bar { get; }
    public GameObject DroneButton { get; }

    /// <summary>The failed panel pauses the game.</summary>
    public bool Failed => Time.TimeScale == 0f;

    public float Height => Runner.Transform.Position.Y;

    public void Seconds(double seconds) => Host.Seconds(seconds);

    public void Dispose() => Host.Dispose();
}
