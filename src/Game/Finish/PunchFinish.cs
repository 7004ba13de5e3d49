using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// A finish that ends with the player punching the rival: once the comparison has shown its rows the
/// player throws the punch, whose clip event runs the hit sequence, and that sequence decides the level.
/// </summary>
public sealed class PunchFinish : Behaviour
{
    public const string PunchTrigger = "Punch";
    /// <summary>How far the struck rival staggers back each second, and how long the punch may take to land before it is landed anyway.</summary>
    public const float StaggerSpeed = 1.2f, LandWithin = 1.5f;

    private VestraDressUpSelection? _puncher;
    private bool _thrown, _landed;

    /// <summary>Throws the punch when the current level's finish has one; false when it has none and the comparison decides itself.</summary>
    public static bool ThrowOnLevel()
    {
        var level = VestraGameManager.instance?.currentlevel;
        if (!level.IsLive() || level!.GetComponentInChildren<PunchFinish>(includeInactive: true) is not { } punch) return false;
        return punch.Throw();
    }

    public bool Throw()
    {
        var manager = VestraGameManager.instance;
        var level = manager?.currentlevel;
        var rival = manager?.gameplay?._enemyObj;
        if (_thrown || manager?.currentdressup is not { animator: { } animator } puncher || !level.IsLive() || !rival.IsLive()) return false;
        _thrown = true;
        _puncher = puncher;
        level!.Enemy = rival;
        if (rival!.GetComponent<EnemyMovement>() is null) rival.AddComponent<EnemyMovement>(m => m.backwardSpeed = StaggerSpeed);
        animator.AddEventListener(nameof(VestraDressUpSelection.HitTarget), Landed);
        animator.SetTrigger(PunchTrigger);
        // A clip that never reaches its event (its body culled or switched off) must not leave the level undecided.
        Invoke(() =>
        {
            if (!_landed && _puncher.IsLive()) _puncher!.HitTarget();
        }, LandWithin);
        return true;
    }

    private void Landed() => _landed = true;
}
