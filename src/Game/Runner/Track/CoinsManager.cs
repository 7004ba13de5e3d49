/*
 * Makes a fixed pool of hidden coins in Awake and sends them flying to a target position. Animate
 * takes coins out of the queue, and each landing hides its coin, puts it back and raises Coins, so
 * a coin in flight cannot be picked a second time.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Flies pooled interface coins from a point to a target; each landing coin counts one.</summary>
public sealed class CoinsManager : Behaviour
{
    public Template? coinTemplate;
    public Transform? target;
    public int maxCoins;
    public float duration;
    public TweenEase easeType;
    public float spread;
    public Transform? startposition;
    public int Coins;

    private readonly Queue<GameObject> _pool = new();
    private Vector3 _targetPosition;

    protected override void Awake()
    {
        // The target's place is read once, so coins keep flying to this spot even if the target
        // moves later.
        if (target is not null) _targetPosition = target.Position;
        if (coinTemplate is null) return;
        for (int i = 0; i < maxCoins; i++)
        {
            var coin = coinTemplate.Instantiate(Transform);
            coin.SetActive(false);
            _pool.Enqueue(coin);
        }
    }

    public void Animate(Vector3 origin, int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            // An empty pool ends the call early: with 3 coins waiting, a request for 5 sends 3 and
            // the rest are dropped, not queued.
            if (!_pool.TryDequeue(out var coin)) return;
            coin.SetActive(true);
            coin.Transform.Position = origin with { X = origin.X + Runtime.Current.Random.Range(-spread, spread) };
            coin.Transform.DoMove(_targetPosition, duration).SetEase(easeType).OnComplete(() =>
            {
                coin.SetActive(false);
                _pool.Enqueue(coin);
                Coins++;
            });
        }
    }

    public void addcoins()
    {
        if (startposition is not null) Animate(startposition.Position, 5);
    }
}
