/*
 * Clears the two outfit fields that Trash sets. It does not deactivate itself, so it works again
 * on a later pass, and its sound plays even without an outfit.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Washes the dirt off the player's outfit.</summary>
public sealed class WaterShower : Behaviour, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || RideSafety.Riding(other)) return;
        var outfit = PickupEffects.Manager?.currentdressup;
        if (outfit is not null)
        {
            outfit.stinkyParticles?.SetActive(false);
            outfit.isStinkyParticles = false;
        }
        PickupEffects.Sound?.ChangeDressSound();
    }
}
