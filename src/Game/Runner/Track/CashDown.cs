using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Cash hung overhead that drops into reach when the player touches its <see cref="CashHitCollider"/>.</summary>
public sealed class CashDown : Behaviour
{
    public GameObject?[] cash = Array.Empty<GameObject?>();
    public int upPos;
    public float downPos;

    protected override void Start() => MoveAll(upPos, 0.001f);

    public void CashDownOnHit() => MoveAll(downPos, 0.5f);

    private void MoveAll(float height, float duration)
    {
        foreach (var c in cash)
            if (c.IsLive()) c!.Transform.DoMoveY(height, duration).SetEase(TweenEase.OutQuad);
    }
}
