using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The interface collector of the 2D coin pick-up: a coin it touches bursts into five flying coins and a number.</summary>
public sealed class Player : Behaviour, ITriggerEnter2D
{
    public const string CoinTag = "coin";

    public Template? numberEffect;

    private CoinsManager? _coins;

    protected override void Start() => _coins = GameObject.FindObjectOfType<CoinsManager>();

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (!other.CompareTag(CoinTag)) return;
        var at = other.Transform.Position;
        _coins?.Animate(at, 5);
        GameObject.Destroy(other.GameObject);
        if (numberEffect is null) return;
        var effect = numberEffect.Instantiate(at, Quaternion.Identity, Transform.Parent);
        GameObject.Destroy(effect, 1f);
    }
}
