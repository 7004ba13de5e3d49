using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The coin flight: coins burst out of the start point and fly to the balance bar. The credit is
/// booked once, after the first coin has landed and the bar has pulsed; it is the only way a flown
/// reward reaches a wallet.
/// </summary>
public sealed class MovingCash : Behaviour
{
    public const float BurstSeconds = 0.1f;
    public const float PulseSeconds = 0.1f;
    public const float PulseScale = 1.3f;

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

    public static TweenEase GetEasingFunction(TweenEase ease) =>
        ease is >= TweenEase.Linear and <= TweenEase.Flash ? ease : TweenEase.OutBounce;

    public void SpawnCoins(int reward, bool isMultipliedReward, bool roomScene)
    {
        if (coinTemplate is null || startPosition is null) return;
        var flight = new Flight(this, reward, isMultipliedReward, roomScene);
        var parent = movingCashParent?.Transform ?? overlayCanvas?.Transform ?? Transform;
        for (int i = 0; i < numberOfCoins; i++)
        {
            var coin = coinTemplate.Instantiate(overlayCanvas?.Transform ?? parent);
            coin.Transform.SetParent(parent);
            var start = startPosition.Transform.Position;
            coin.Transform.Position = start;
            if (coin.GetComponent<Image>() is { } image) image.DoFade(1f, 0.01f);
            var dir = Rng.InsideUnitCircle;
            dir = dir.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(dir);
            var burst = new Vector3(start.X + dir.X * spacing, start.Y + dir.Y * spacing, start.Z);
            float delay = delayBetweenCoins * i;
            coin.Transform.DoMove(burst, BurstSeconds).SetEase(TweenEase.InOutSine).SetDelay(delay)
                .OnComplete(() => flight.Fly(coin, delay));
        }
    }

    private void Book(Flight flight)
    {
        if (flight.IsMultipliedReward) CurrencyManager.Instance?.AddCashRewardBarXAdSuccess(flight.Reward);
        else if (flight.RoomScene) TestingCash.Instance?.AddCashSimple(flight.Reward);
        else CurrencyManager.Instance?.AddCashSimple(flight.Reward);
    }

    private sealed class Flight(MovingCash owner, int reward, bool isMultipliedReward, bool roomScene)
    {
        private bool _landed;

        public int Reward => reward;
        public bool IsMultipliedReward => isMultipliedReward;
        public bool RoomScene => roomScene;

        public void Fly(GameObject coin, float delay)
        {
            if (!coin.IsLive()) return;
            var target = owner.destination is { } d && d.IsLive() ? d.Position : coin.Transform.Position;
            coin.Transform.DoMove(target, owner.moveSpeed).SetEase(GetEasingFunction(owner.easingType)).SetDelay(delay)
                .OnComplete(() => Land(coin));
        }

        private void Land(GameObject coin)
        {
            GameObject.Destroy(coin);
            if (_landed) return;
            _landed = true;
            if (owner.cashBar is { } bar && bar.IsLive())
            {
                Tween.Sequence()
                    .Append(bar.Transform.DoScale(PulseScale, PulseSeconds).SetEase(TweenEase.InOutSine))
                    .Append(bar.Transform.DoScale(1f, PulseSeconds).SetEase(TweenEase.InOutSine))
                    .AppendCallback(() => owner.Book(this));
            }
            else owner.Book(this);
        }
    }
}
