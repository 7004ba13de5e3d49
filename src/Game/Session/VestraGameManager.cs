using System.Collections;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The game scene's hub: the level session, the level controller of the instantiated level, the
/// tween set-up, the right and wrong items each runner wears at the finish and their percentages,
/// and the decision by the player's percentage. References to the dress-ups, the comparison, the
/// cash fly-out and the progression live in the files of those parts.
/// </summary>
public sealed partial class VestraGameManager : Behaviour
{
    public const float WinPercentage = 50f;
    public const float DecisionWaitSeconds = 4f;

    private static GameSingleton<VestraGameManager> _instance;

    public static VestraGameManager? instance { get => _instance.Value; set => _instance.Set(value); }

    public VestraGamePlay? gameplay;
    public VestraLevelController? currentlevel;
    public Animator? maleCharAnimator;
    public int currentItem;
    public List<string> rightvalue = new();
    public List<string> wrongvalue = new();
    public List<string> rightvalue_Enemy = new();
    public List<string> wrongvalue_Enemy = new();
    public GameObject? againadded;
    public Text? gaintxt;
    public Text? percentagetxt;
    public string? rightIcon, wrongIcon;
    public Image? icon;
    public float percntage;
    public float percntage_Enemy;
    public int coins;

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void OnEnable()
    {
        InitializeTweens();
        rightvalue.Clear();
        wrongvalue.Clear();
        rightvalue_Enemy.Clear();
        wrongvalue_Enemy.Clear();
    }

    public void InitializeTweens()
    {
        var settings = Tween.Init(recycle: false, safeMode: true, TweenLogLevel.ErrorsOnly);
        settings.SetDefaults(autoPlay: true, TweenEase.Linear, LoopType.Restart);
        Tween.PlayAll();
    }

    public void ResetTweens()
    {
        Tween.KillAll();
        Tween.Clear();
    }

    public void setpercentage(bool isEnemy)
    {
        if (isEnemy)
        {
            percntage_Enemy = Percentage(rightvalue_Enemy.Count, Vestraconstant.totalarrayvalu);
            return;
        }
        int n = rightvalue.Count;
        coins = n * 10;
        percntage = Percentage(n, Vestraconstant.totalarrayvalu);
    }

    /// <summary>Right items over the level's item total, times 100, in single precision; 0 without items.</summary>
    public static float Percentage(int right, int total) => right <= 0 || total == 0 ? 0f : (float)right / total * 100f;

    public void decisionToWinAndLoose() => StartSequence(Decision());

    private IEnumerator Decision()
    {
        var session = gameplay ?? throw new InvalidOperationException("The decision by percentage needs the game manager's level session (gameplay), and none is set.");
        bool won = percntage >= WinPercentage;
        session.Session.ShowResultPose.Run(won);
        yield return Wait.RealSeconds(DecisionWaitSeconds);
        if (won) session.ProceedAfterWin();
        else session.FailedGame();
    }

    public void nextobject()
    {
        bool right = rightvalue.Count > 0, wrong = wrongvalue.Count > 0;
        if (right && !wrong) removeright();
        else if (right && wrong)
        {
            if (Rng.Range(1, 4) == 2) removeright();
            else removewrong();
        }
        else if (wrong) removewrong();
    }

    public void removeright() => PopItem(rightvalue, rightIcon);

    public void removewrong() => PopItem(wrongvalue, wrongIcon);

    private void PopItem(List<string> items, string? sprite)
    {
        if (icon is not null) icon.Sprite = sprite;
        if (gaintxt is not null) gaintxt.Value = "+" + items[0];
        items.RemoveAt(0);
        againadded?.SetActive(true);
    }
}
