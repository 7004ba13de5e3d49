using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A loose brick: a runner knocks it over and it is gone 2 s (game time) later.</summary>
public sealed class Brick : Behaviour, ITriggerEnter
{
    public const float CleanUpDelay = 2f;

    public Rigidbody? rb;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(RunnerTrigger.PlayerTag) && !other.CompareTag(Wall.DummyEnemyTag)) return;
        if (rb.IsLive()) rb!.IsKinematic = false;
        Invoke(() => GameObject.SetActive(false), CleanUpDelay);
    }
}
