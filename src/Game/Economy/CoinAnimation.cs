/*
 * Plays the result screen's reward sequence each time the object is enabled. Shower clears the
 * labels, waits, starts the counter tweens, bursts the coins out one by one and then sends them
 * along the waypoints. The counters run beside the coins on their own tweens, not in step with
 * them. Nothing here credits a wallet: the values are read from VestraGameManager and only shown.
 */
using System.Numerics;
using System.Collections;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The result screen's shower: percentage, fill and coin counters run up to the game manager's
/// values, a win or sad sound object switches on and coins fly along jittered paths.
/// </summary>
public sealed class CoinAnimation : Behaviour
{
    public const float CoinBurstSeconds = 0.2f;
    public const float CoinStaggerSeconds = 0.07f;
    public const float GainedWaitSeconds = 0.5f;
    public const float WinPercentage = 50f;

    private static GameSingleton<CoinAnimation> _instance;

    public static CoinAnimation? instance { get => _instance.Value; set => _instance.Set(value); }

    public Transform?[] paths = [];
    public int numCoins = 10;
    public Transform? startPos;
    public Transform? _coinParent;
    public Template? coinTemplate;
    public float travelDuration = 2f;
    public float delaysBetween = 0.5f;
    public float startdelay = 1.2f;
    public Image? fillbar;
    public Text? percantage;
    public Text? coinstxt;
    public int startValue;
    public int pervalue;
    public float delayforpecentage = 2f;
    public GameObject? winsound;
    public GameObject? weapingsound;
    public GameObject? coinsgained;

    private readonly List<GameObject> _coins = new();
    private Vector3[] _path = [];
    /// <summary>
    /// Ends of the two runs, fixed when the counters start, because each tween step overwrites
    /// pervalue and startValue.
    /// </summary>
    private float _perFrom, _coinFrom, _perTarget, _coinTarget;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => StartSequence(Shower());

    private IEnumerator Shower()
    {
        if (coinstxt is not null) coinstxt.Value = "";
        if (percantage is not null) percantage.Value = "";
        if (fillbar is not null) fillbar.FillAmount = 0f;
        // The first delay runs on real time, the later ones on Wait.Seconds.
        yield return Wait.RealSeconds(startdelay);
        setFillbarandpersentage();
        var origin = startPos?.Position ?? Transform.Position;
        _coins.Clear();
        for (int i = 0; i < numCoins && coinTemplate is not null; i++)
        {
            var coin = coinTemplate.Instantiate(_coinParent ?? Transform);
            coin.Transform.Position = origin;
            coin.SetActive(true);
            var jitter = Rng.InsideUnitCircle * Rng.Range(50f, 80f);
            coin.Transform.DoMove(new Vector3(origin.X + jitter.X, origin.Y + jitter.Y, origin.Z), CoinBurstSeconds);
            _coins.Add(coin);
            yield return Wait.Seconds(CoinStaggerSeconds);
        }
        // The last coin gets 0.07 + 0.5 = 0.57 seconds before any path starts, enough to finish
        // its 0.2 second burst, so the two moves do not compete for its position.
        yield return Wait.Seconds(GainedWaitSeconds);
        coinsgained?.SetActive(true);
        foreach (var coin in _coins)
        {
            // A coin may have been destroyed during the waits; it is skipped, but its pause still
            // passes.
            if (coin.IsLive())
            {
                var points = TransformToVector3(paths);
                coin.Transform.DoPath(points, travelDuration).SetEase(TweenEase.OutQuad).OnComplete(() => GameObject.Destroy(coin));
            }
            yield return Wait.Seconds(Rng.Range(0f, delaysBetween));
        }
        // Comes after the last coin has set off and its pause has passed, not on arrival; with the
        // default 2 second flight, coins can still be in the air.
        onComplete();
    }

    public void setFillbarandpersentage()
    {
        var manager = VestraGameManager.instance;
        int c = manager?.coins ?? 0;
        float p = Math.Clamp(manager?.percntage ?? 0f, 0f, 100f);
        // Chooses the sound by the unclamped percentage, and exactly 50 counts as a win. The
        // counter and bar use the clamped one: 120 shows as 100 and fills the bar to 1.
        if ((manager?.percntage ?? 0f) >= WinPercentage) winsound?.SetActive(true);
        else weapingsound?.SetActive(true);
        _perFrom = pervalue;
        _perTarget = p;
        _coinFrom = startValue;
        _coinTarget = c;
        float perProgress = 0f, coinProgress = 0f;
        // The tween runs a plain progress from 0 to 1 and updateper turns it into the shown
        // number, so the length of the run does not depend on the target.
        Tween.To(this, () => perProgress, v => { perProgress = v; updateper(perProgress); }, 1f, delayforpecentage).SetEase(TweenEase.Linear);
        fillbar?.DoFillAmount(p / 100f, delayforpecentage);
        Tween.To(this, () => coinProgress, v => { coinProgress = v; UpdateValue(coinProgress); }, 1f, delayforpecentage).SetEase(TweenEase.Linear);
    }

    /// <summary>Writes the coin counter at progress t of its run.</summary>
    public void UpdateValue(float t = 1f)
    {
        // From 0 to a target of 250, progress 0.5 writes 125. The result stays in startValue, so a
        // later run counts on from the last number shown.
        startValue = Round(_coinFrom + (_coinTarget - _coinFrom) * t);
        if (coinstxt is not null) coinstxt.Value = NumberText.Of(startValue);
    }

    /// <summary>Writes the percentage counter at progress t of its run.</summary>
    public void updateper(float t = 1f)
    {
        pervalue = Round(_perFrom + (_perTarget - _perFrom) * t);
        if (percantage is not null) percantage.Value = NumberText.Percent(pervalue);
    }

    /// <summary>
    /// Turns the waypoints into positions, with a fresh random offset for each but the last, so
    /// coins spread out on the way and meet at one end point. A null waypoint counts as the world
    /// origin. The returned array is a shared buffer that the next call with the same number of
    /// points overwrites.
    /// </summary>
    public Vector3[] TransformToVector3(Transform?[] points)
    {
        if (_path.Length != points.Length) _path = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i]?.Position ?? Vector3.Zero;
            if (i < points.Length - 1)
            {
                var jitter = Rng.InsideUnitCircle * Rng.Range(30f, 60f);
                p = new Vector3(p.X + jitter.X, p.Y + jitter.Y, p.Z);
            }
            _path[i] = p;
        }
        return _path;
    }

    public void onComplete() => SoundController.instance?.WinCoinSound();

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static int Round(float v) => (int)Math.Round(v, MidpointRounding.ToEven);
}
