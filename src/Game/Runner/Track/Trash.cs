/*
 * Turns on the current outfit's stinky particles and flag when a player who is not riding touches
 * the trigger, then deactivates itself; without a current outfit only the sound and the
 * deactivation remain.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Makes the player's outfit dirty; a <see cref="WaterShower"/> cleans it.</summary>
public sealed class Trash : Behaviour, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || RideSafety.Riding(other)) return;
        PickupEffects.Sound?.OhNoSound();
        var outfit = PickupEffects.Manager?.currentdressup;
        if (outfit is not null)
        {
            outfit.stinkyParticles?.SetActive(true);
            outfit.isStinkyParticles = true;
        }
        GameObject.SetActive(false);
    }
}
