using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The controller on the root of every level: start position, demonstration cameras, the opponent's references, the slide's stopping markers.</summary>
public sealed partial class VestraLevelController : Behaviour
{
    public const float SlowBand = 5f, MediumBand = 10f, FastBand = 20f;

    public int onCompleteReward = 100;
    public string objectiveTxt = "";
    public bool isSetPosiiton;
    public Vector3 difference;
    public List<Transform?> allObjectToPosition = new();
    public Transform? Startposition;
    public Vector3 EnemyPosition;
    public GameObject? Enemy;
    public GameObject? EnemyCamera;
    public List<GameObject?> demoCameras = new();
    public bool isSlideAvailable;
    public List<GameObject?> stopingStates = new();

    /// <summary>The power bar's value when the level starts, from the level file.</summary>
    public float startPower;

    protected override void OnEnable()
    {
        if (isSetPosiiton)
        {
            setPosition();
            isSetPosiiton = false;
        }
        else obectiveOkBntPressed(true);
    }

    protected override void Start()
    {
        if (isSetPosiiton || VestraGameManager.instance is not { } manager) return;
        manager.currentlevel = this;
        (VestraGamePlay.instance ?? manager.gameplay)?.setObjectText(objectiveTxt);
    }

    public void EnablePlayer(GameObject player)
    {
        if (Startposition is not null) player.Transform.SetPositionAndRotation(Startposition.Position, Startposition.Rotation);
        player.SetActive(true);
    }

    public void obectiveOkBntPressed(bool state)
    {
        foreach (var camera in demoCameras) camera?.SetActive(state);
    }

    public void setPosition()
    {
        if (allObjectToPosition.Count == 0) return;
        var p = allObjectToPosition[0]?.Position ?? Vector3.Zero;
        foreach (var t in allObjectToPosition)
        {
            if (t is null) continue;
            t.Position = p;
            p += difference;
        }
    }

    /// <summary>The player's runner is reset to where it respawns.</summary>
    public void Respwon() => Session().ResetPlayerRunner.Run();

    /// <summary>Chooses the slide's stopping marker by the player's runner's target speed; called when a slide starts or stops.</summary>
    public void SetStopingSlider()
    {
        if (Session().ReadPlayerTargetSpeed.Run() is float speed) SelectStoppingMarker(speed);
    }

    /// <summary>Shows the stopping marker of the speed band the runner's target speed falls in; above the fastest band nothing changes.</summary>
    public void SelectStoppingMarker(float targetSpeed)
    {
        int marker = targetSpeed <= SlowBand ? 0 : targetSpeed <= MediumBand ? 1 : targetSpeed <= FastBand ? 2 : -1;
        if (marker < 0) return;
        for (int i = 0; i < stopingStates.Count && i < 3; i++) stopingStates[i]?.SetActive(i == marker);
    }

    /// <summary>A level is played inside a level session, which its runner steps go through.</summary>
    private static LevelSession Session() =>
        LevelSession.Current ?? throw new InvalidOperationException("The level's controller needs the level session of its scene, and none is registered.");
}
