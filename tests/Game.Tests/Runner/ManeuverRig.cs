namespace Vestra.Game.Tests.Runner;

/// <summary>A started run: one player runner with an animator, a level session holding the power bar and the drone button.</summary>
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
        var runner = new GameObject("Runner") { Tag = "Player" };
        new GameObject("Model", runner.Transform);
        Animator = runner.AddComponent<Animator>();
        Runner = runner.AddComponent<VestraPlayerController>(r =>
        {
            r.m_Animator = Animator;
            r.m_MaxXPosition = 2f;
            r.fallbackDistance = 3f;
            r.fallbackDuration = 0.5f;
        });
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
