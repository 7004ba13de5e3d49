using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The coin flight: coins burst out of the start point and fly to the balance bar. The credit is
/// booked once, after the first coin has landed and the bar has pulsed; it is the only way a flown
/// reward reaches a wallet. Every tween of a flight is made when it starts, so the frames of the
/// flight allocate nothing.
/// </summary>
public sealed class MovingCash : Behaviour
{
    public const float BurstSeconds = 0.1f;
    public const float PulseSeconds = 0.1f;
    public const float PulseScale = 1.3f;
    public const float FadeInSeconds = 0.01f;

    public Template? coinTemplate;
    public Transform? destination;
    public float moveSpeed = 5f;
    public GameObject? startPosition;
    public Canvas? overlayCanvas;
    public TweenEase easingType = TweenEase.OutBounce;
    public int numberOfCoins = 5;
    public float spacing = 0.2f;
    public float delayBetweenCoins = 0.1f;
    public GameObject? movingCashParent;
    public GameObject? cashBar;

    // Landed coins are put aside and flown again by later flights instead of being made anew.
    private readonly Stack<GameObject> _spare = new();

    /// <summary>
    /// Values outside the range from Linear to Flash, such as an undefined number, fall back to
    /// OutBounce.
    /// </summary>
    public static TweenEase GetEasingFunction(TweenEase ease) =>
        ease is >= TweenEase.Linear and <= TweenEase.Flash ? ease : TweenEase.OutBounce;

    /// <summary>Starts a flight that credits the reward on its first landing, booked under the source and the placement of the video that paid for it.</summary>
    public void SpawnCoins(int reward, bool isMultipliedReward, bool roomScene, CoinSource source, string? placement = null)
    {
        if (coinTemplate is null || startPosition is null || numberOfCoins <= 0) return;
        var flight = new Flight(this, reward, isMultipliedReward, roomScene, source, placement);
        var canvas = overlayCanvas?.Transform ?? Transform;
        var parent = movingCashParent?.Transform ?? canvas;
        var curve = GetEasingFunction(easingType);
        for (int i = 0; i < numberOfCoins; i++)
        {
            var go = TakeCoin(canvas, parent);
            var start = startPosition.Transform.Position;
            go.Transform.Position = start;
            go.GetComponent<Image>()?.DoFade(1f, FadeInSeconds);
            var dir = Rng.InsideUnitCircle;
            dir = dir.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(dir);
            var burst = new Vector3(start.X + dir.X * spacing, start.Y + dir.Y * spacing, start.Z);
            float delay = delayBetweenCoins * i;
            var coin = new Coin(this, flight, go, destination);
            Tween.Sequence()
                .AppendInterval(delay)
                .Append(go.Transform.DoMove(burst, BurstSeconds).SetEase(TweenEase.InOutSine))
                .AppendCallback(coin.Aim)
                .AppendInterval(delay)
                .Append(Tween.To(go, coin.GetProgress, coin.SetProgress, 1f, moveSpeed).SetEase(curve))
                .AppendCallback(coin.Land)
                .SetTarget(go);
        }
    }

    private GameObject TakeCoin(Transform canvas, Transform parent)
    {
        while (_spare.TryPop(out var spare))
        {
            // Spares can be destroyed while they wait, so dead ones are dropped until a live one
            // turns up.
            if (!spare.IsLive()) continue;
            spare.Transform.SetParent(parent);
            spare.SetActive(true);
            // The last flight left the image opaque; it is cleared so that the caller's fade-in
            // starts from invisible.
            if (spare.GetComponent<Image>() is { } image) image.Alpha = 0f;
            return spare;
        }
        var go = coinTemplate!.Instantiate(canvas);
        go.Transform.SetParent(parent);
        return go;
    }

    private void PutAside(GameObject coin)
    {
        coin.SetActive(false);
        _spare.Push(coin);
    }

    private void Book(Flight flight)
    {
        const string step = "Crediting a flown reward";
        if (flight.IsMultipliedReward) Required.Of(CurrencyManager.Instance, step).AddCashRewardBarXAdSuccess(flight.Reward);
        else if (flight.RoomScene) Required.Of(TestingCash.Instance, step).AddCashSimple(flight.Reward, flight.Source, flight.Placement);
        else Required.Of(CurrencyManager.Instance, step).AddCashSimple(flight.Reward, flight.Source, flight.Placement);
    }

    private sealed class Flight
    {
        private readonly MovingCash _owner;
        private readonly TweenHandle _pulse;
        private bool _landed;

        public Flight(MovingCash owner, int reward, bool isMultipliedReward, bool roomScene, CoinSource source, string? placement)
        {
            _owner = owner;
            Reward = reward;
            IsMultipliedReward = isMultipliedReward;
            RoomScene = roomScene;
            Source = source;
            Placement = placement;
            if (owner.cashBar is not { } bar || !bar.IsLive()) return;
            _pulse = Tween.Sequence()
                .Append(bar.Transform.DoScale(PulseScale, PulseSeconds).SetEase(TweenEase.InOutSine))
                .Append(bar.Transform.DoScale(1f, PulseSeconds).SetEase(TweenEase.InOutSine))
                .AppendCallback(BookCredit)
                .SetTarget(bar);
            _pulse.Pause();
        }

        public int Reward { get; }
        public bool IsMultipliedReward { get; }
        public bool RoomScene { get; }
        public CoinSource Source { get; }
        public string? Placement { get; }

        /// <summary>
        /// Each coin makes its sound, but only the first gets past the flag, so five coins still
        /// book one credit.
        /// </summary>
        public void Landed()
        {
            SoundController.instance?.CoinPickupSound();
            if (_landed) return;
            _landed = true;
            if (_pulse.IsActive) _pulse.Play();
            else BookCredit();
        }

        private void BookCredit() => _owner.Book(this);
    }

    /// <summary>One coin's flight: the fly-in starts from where the burst left it, towards where the bar is at that moment.</summary>
    private sealed class Coin(MovingCash owner, Flight flight, GameObject go, Transform? destination)
    {
        private Vector3 _from, _to;
        private float _progress;

        /// <summary>
        /// Runs when the burst ends, before the second delay, so a bar that moves later is not
        /// followed. With no live destination the coin stays where it is but still lands, which
        /// keeps the credit coming.
        /// </summary>
        public void Aim()
        {
            _from = go.Transform.Position;
            _to = destination is { } d && d.IsLive() ? d.Position : _from;
        }

        public float GetProgress() => _progress;

        /// <summary>
        /// Vector3.Lerp does not clamp, so an ease that goes beyond 1 carries the coin past the bar
        /// for a moment.
        /// </summary>
        public void SetProgress(float p)
        {
            _progress = p;
            go.Transform.Position = Vector3.Lerp(_from, _to, p);
        }

        public void Land()
        {
            owner.PutAside(go);
            flight.Landed();
        }
    }
}
