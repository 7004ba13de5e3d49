/*
 * AnimateCash fills CoinsQueue when it is empty and starts Burst, which dequeues one coin per
 * launch and tweens it to the target, where Arrived hides it. Burst and Arrived both go through
 * Counter, so the label counts down at launches and changes to the saved balance at landings. The
 * payout must already be in Prefs before a landing, because this class only reads the balance and
 * never credits it.
 */
using System.Numerics;
using System.Collections;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// A burst of pooled coins flying from a start point to the balance label on real time, with a
/// counter that runs down while coins launch and shows the saved balance from the first landing.
/// </summary>
public sealed class SortCashAnimateManager : Behaviour
{
    public const float LaunchSeconds = 0.1f;
    public const int CounterStep = 5;

    private static GameSingleton<SortCashAnimateManager> _instance;

    public static SortCashAnimateManager? instance
    {
        get
        {
            // Looks through the scene, inactive objects included, when no instance has registered
            // itself yet, and keeps what it finds for later calls.
            if (_instance.Value is null && Runtime.IsRunning && GameObject.FindObjectOfType<SortCashAnimateManager>(includeInactive: true) is { } found)
                _instance.Set(found);
            return _instance.Value;
        }
    }

    public bool isPlayOnStart;
    public AudioSource? Source;
    public string? CoinsSound;
    public TweenEase AnimationEase = TweenEase.OutQuad;
    public float AnimationTime = 1f;
    public float Randomness = 2f;
    public float RandomnessDelay;
    public int MaxCoins = 10;
    public Template? AnimatedCoin;
    public Transform? EndingPosition;
    public Transform? StartPosition;
    public Transform? poolParent;
    public Queue<GameObject> CoinsQueue = new();
    public Text? gaintxt;
    public int totalgaincoins;
    public SceneEvent onAnimationCompleted { get; } = new();
    public bool once;

    private readonly Wait _launchWait = Wait.Seconds(LaunchSeconds);

    protected override void Awake()
    {
        if (_instance.Value is null) _instance.Set(this);
    }

    protected override void OnEnable()
    {
        // The countdown starts from the balance saved at enable time, so a reward saved later
        // shows up only when Counter reads Prefs again.
        totalgaincoins = Prefs.GetInt(PrefKeys.Coins, 0);
        if (isPlayOnStart && StartPosition is not null) AnimateCash(MaxCoins, isLocal: false);
    }

    public void animatedStart()
    {
        if (GameObject.ActiveInHierarchy && StartPosition is not null) AnimateCash(MaxCoins, isLocal: false);
    }

    public void AnimateCash(int amount, bool isLocal)
    {
        if (StartPosition is null) return;
        // Rearms the completion event, which Arrived raises at most once until the next
        // AnimateCash.
        once = false;
        if (Source is not null && CoinsSound is not null) Source.PlayOneShot(CoinsSound);
        if (CoinsQueue.Count == 0) PreparePool();
        StartSequence(Burst(amount, isLocal ? StartPosition.LocalPosition : StartPosition.Position, isLocal));
    }

    private void PreparePool()
    {
        if (AnimatedCoin is null) return;
        var parent = poolParent ?? Transform;
        for (int i = 0; i < MaxCoins; i++)
        {
            var coin = AnimatedCoin.Instantiate(parent);
            coin.Transform.LocalPosition = Vector3.Zero;
            coin.SetActive(false);
            CoinsQueue.Enqueue(coin);
        }
    }

    private IEnumerator Burst(int amount, Vector3 from, bool isLocal)
    {
        for (int turn = 0; turn < amount; turn++)
        {
            if (CoinsQueue.Count == 0) continue;
            yield return _launchWait;
            Counter(CounterStep);
            // The queue is checked again because another burst may have taken the last coin during
            // the wait.
            if (CoinsQueue.Count == 0) continue;
            var coin = CoinsQueue.Dequeue();
            var p = from + new Vector3(Rng.Range(0f, Randomness), Rng.Range(0f, Randomness), 0f);
            if (isLocal) coin.Transform.LocalPosition = p;
            else coin.Transform.Position = p;
            coin.SetActive(true);
            // The target is a local position applied in the coin's parent space, even when the
            // start was given in world space, so EndingPosition has to share that space for coins
            // to land on it.
            var end = EndingPosition?.LocalPosition ?? Vector3.Zero;
            coin.Transform.DoLocalMove(end, AnimationTime).SetDelay(Rng.Range(0f, RandomnessDelay)).SetUpdate(realTime: true)
                .SetEase(AnimationEase).OnComplete(() => Arrived(coin));
        }
    }

    private void Arrived(GameObject coin)
    {
        Counter(0);
        coin.SetActive(false);
        // An empty queue means that no coin is left to launch, so the first landing after that
        // raises the event, even with other coins still in flight.
        if (CoinsQueue.Count == 0 && !once)
        {
            once = true;
            onAnimationCompleted.Invoke();
        }
    }

    private void Counter(int step)
    {
        if (gaintxt is null) return;
        totalgaincoins -= step;
        // From 250, launches show 245, 240 and so on. A landing passes 0, which zeroes the count
        // and shows the saved balance; a later launch then gives -5 and takes the same branch, so
        // the saved balance stays on the label.
        if (step != 0 && totalgaincoins > 0) gaintxt.Value = NumberText.Of(totalgaincoins);
        else
        {
            totalgaincoins = 0;
            gaintxt.Value = NumberText.Of(Prefs.GetInt(PrefKeys.Coins, 0));
        }
    }
}
