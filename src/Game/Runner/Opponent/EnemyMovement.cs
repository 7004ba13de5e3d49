using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Drifts the struck opponent backward along its own facing while <see cref="enemyHit"/> is set.</summary>
public sealed class EnemyMovement : Behaviour
{
    public float backwardSpeed = 10f;
    public bool enemyHit;

    protected override void Update()
    {
        if (enemyHit) Transform.Position -= Transform.Forward * (backwardSpeed * Time.DeltaTime);
    }
}
