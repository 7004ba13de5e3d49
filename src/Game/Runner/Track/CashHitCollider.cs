using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Drops the current level's overhead cash when the player runs through it.</summary>
public sealed class CashHitCollider : Behaviour, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        PickupEffects.Gameplay?.currentLevelObject?.GetComponentInChildren<CashDown>(includeInactive: true)?.CashDownOnHit();
    }
}
