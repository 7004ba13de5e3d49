/*
 * Turns a crossing of the trigger into two chains that run side by side. One is a timer:
 * PlayerCrossed collects both outfits' results, OnEnemyRotationComplete switches the camera and
 * schedules HandOver, and HandOver settles the percentages before StartComparison fills the
 * screen. The other is a walk built from tween callbacks, where each finished move starts the
 * next, along the racks or straight to the stage. Both chains read index, which the rack walk
 * advances, and _handedOver keeps the end of a walk from scheduling the comparison again.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The finish line. The player's crossing ends the run once: both outfits report, the camera cuts
/// to the comparison and the comparison opens a second later. An opponent crossing first stops
/// there. Levels may also start the walk to the comparison spots, the rack walk or a direct win.
/// </summary>
public sealed class VestraFinishPoint : Behaviour, ITriggerEnter
{
    public bool isLevelComplete;
    public bool isManagerDecideToWinorLoose;
    public Transform? player;
    public Transform? enemy;
    public SceneEvent ontriggerEvent = new();
    public List<Transform?> towardsRackPosition = new();
    /// <summary>
    /// Entry 0 is the player's spot and entry 1 the rival's.
    /// </summary>
    public List<Transform?> towardsNewPosition = new();
    public List<GameObject?> enableCamera = new();
    public List<GameObject?> NewCameras = new();
    public SceneEvent onRotationCompleteEvent = new();
    public Vector3 rotationvalue;
    public float durationRotation;
    public float durationofmove;
    public TweenEase ease;
    /// <summary>
    /// Shared by the rack walk and the choice from NewCameras: a walk past two racks takes it from
    /// 0 to 2, so OnEnemyRotationComplete then looks for NewCameras[2] rather than the camera it
    /// chose at the crossing.
    /// </summary>
    public int index;
    public float LevelCompleteTime = 10f;
    public List<GameObject?> disableobjectOnCompleted = new();
    public CameraBrain? cameraBrain;
    public GameObject? matchModel;
    public GameObject? rawImagematchModel;
    public Transform? matchModelPos;

    private bool _handedOver;

    public const float ComparisonBlendTime = 0.5f;
    public const float RunBlendTime = 2f;

    /// <summary>
    /// Values from a live gameplay instance replace what these fields held, nulls included; without
    /// one they stay as they were.
    /// </summary>
    protected override void Start()
    {
        var gameplay = VestraGamePlay.instance;
        if (!gameplay.IsLive()) return;
        cameraBrain = gameplay!.gameplayCamera?.GetComponent<CameraBrain>();
        player = gameplay._playerObj?.Transform;
        enemy = gameplay._enemyObj?.Transform;
        ontriggerEvent.AddListener(() => VestraGamePlay.instance?._chearingObj?.SetActive(true));
        matchModel = gameplay.matchModel;
        rawImagematchModel = gameplay.rawImagematchModel;
        matchModelPos = gameplay.matchModelPos;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) PlayerCrossed(other);
        else if (other.CompareTag("Enemy"))
        {
            other.GetComponent<VestraPlayerController>()?.StopPlayerAndPlayIdleAnimation();
            // The walk to the stage moves whichever transform crossed, not the one Start found.
            enemy = other.Transform;
        }
    }

    private void PlayerCrossed(Collider other)
    {
        if (ontriggerEvent is not null) player = other.Transform;
        Vestraconstant.isStartGame = false;
        // The run is over: a drone ride can no longer be asked for from the comparison stage.
        if (VestraGamePlay.instance?.droneBtn is { } drone && drone.IsLive()) drone.SetActive(false);
        var box = GetComponent<BoxCollider>();
        // With the box off, a second crossing cannot raise this trigger and restart the walk.
        if (box is not null) box.Enabled = false;
        var manager = VestraGameManager.instance;
        if (manager.IsLive())
        {
            // Each outfit records its worn pieces at once but leaves its percentage step pending
            // for a second of game time; HandOver completes a step that is still waiting.
            manager!.currentdressup?.addlevelcoinspoints(false);
            manager.currentdressup_Enemy?.addlevelcoinspoints(true);
        }
        // The outfits have reported: an opponent still out on the track must not pick up items as it walks to the stage.
        if (enemy.IsLive())
            foreach (var body in enemy!.GetComponentsInChildren<Collider>(includeInactive: true)) body.Enabled = false;
        // Called directly here, before anyone has turned, to switch the camera and start the
        // one-second timer. The walk below runs while that timer counts.
        OnEnemyRotationComplete();
        // A stage with both spots has the runners walk up to it while the comparison opens; on a finish with
        // racks the player walks along them to its spot instead, while the rival goes straight to its own.
        if (towardsRackPosition.Count > 0)
        {
            moveTowardsRacks();
            MoveAndJumpEnemy();
        }
        else if (towardsNewPosition.Count >= 2) MoveToComparisonPos();
    }

    public void OnEnemyRotationComplete()
    {
        // Returning here also skips the timer below, so this call does not open the comparison. A
        // missing camera further down only logs a warning and lets the timer start.
        if (cameraBrain is null)
        {
            Log.Warning("OnEnemyRotationComplete: Camera brain is not assigned.");
            return;
        }
        // Set before the camera is switched on so the short blend applies to that change; HandOver
        // puts the longer run blend back.
        cameraBrain.DefaultBlendTime = ComparisonBlendTime;
        if (index < NewCameras.Count && NewCameras[index] is { } cam) cam.SetActive(true);
        else Log.Warning("OnEnemyRotationComplete: Invalid camera index or camera is null.");
        // The walk to the stage ends here again; the comparison opens only once.
        if (_handedOver) return;
        _handedOver = true;
        // Counted in real time, so a slowed or paused game clock does not hold the comparison
        // back.
        Invoke(HandOver, 1f, realTime: true);
    }

    private void HandOver()
    {
        if (cameraBrain is not null) cameraBrain.DefaultBlendTime = RunBlendTime;
        // The percentage step waits on game time and StartComparison reads it, so it is settled first.
        var manager = VestraGameManager.instance;
        if (manager.IsLive())
        {
            manager!.currentdressup?.CompletePercentageStep();
            manager.currentdressup_Enemy?.CompletePercentageStep();
        }
        StartComparison();
        var gameplay = VestraGamePlay.instance;
        if (!gameplay.IsLive()) return;
        gameplay!.EnableGamePlayIconNativeAdd(false);
        gameplay.EnableComparisonNativeAdd(true);
    }

    public void StartComparison()
    {
        var gameplay = VestraGameManager.instance?.gameplay;
        Log.Debug("AT, Level No: " + (VestraGamePlay.instance?.levelNo ?? 0) + ",Comparison Screen");
        if (!gameplay.IsLive())
        {
            Log.Warning("StartComparison: Gameplay instance is null.");
            return;
        }
        gameplay!.comparisonScreen?.SetActive(true);
        // Cannot be null here, because the live gameplay object was reached through this same
        // instance.
        var manager = VestraGameManager.instance!;
        manager.currentdressup?.setAnimatorValue("Idle", true);
        gameplay.SetCharPos();
        if (matchModel is not null && matchModelPos is not null)
        {
            matchModel.Transform.DoMove(matchModelPos.Position, 0.5f).SetEase(TweenEase.OutQuad);
            rawImagematchModel?.Transform.DoScale(0.7f, 0.5f).SetEase(TweenEase.OutQuad);
            var image = matchModel.GetComponent<Image>();
            if (image is not null) image.Enabled = false;
        }
        else Log.Warning("StartComparison: Match model or position is not assigned.");
        var comparison = ComaprisonController.instance;
        if (!comparison.IsLive()) return;
        var dressUp = manager.currentdressup;
        if (dressUp is not null)
        {
            // The outfit's flags outlive the run, and this is where they reach the comparison,
            // ahead of its item check and percentages.
            if (dressUp.isStinkyParticles) comparison!.StinkyItemAdd();
            if (dressUp.isSpeicalItem) comparison!.SpecialItemAdd();
        }
        comparison!.RemainingItemsCheck();
        comparison.PlayerPercentage();
        comparison.EnemyPercentage();
        Invoke(() => comparison.itemsOnOFF(), 1f, realTime: true);
    }

    public void MoveToComparisonPos()
    {
        ComparisonCamera();
        PlayerDressUp?.setAnimatorValue("Jump", true);
        if (towardsNewPosition.Count == 0)
        {
            OnComparisonPosComplete();
            return;
        }
        // The finish's own transform rises to height 15 first, and the player sets off only when
        // that tween completes. A missing player or spot skips the move but still continues the
        // chain, so the rival gets its turn.
        Transform.DoMoveY(15f, 0.2f).SetEase(TweenEase.OutQuad).OnComplete(() =>
        {
            var spot = towardsNewPosition[0];
            if (player is null || spot is null) OnComparisonPosComplete();
            else player.DoMove(spot.Position, durationofmove).SetEase(TweenEase.InQuad).OnComplete(OnComparisonPosComplete);
        });
    }

    public void ComparisonCamera()
    {
        if (index < NewCameras.Count && NewCameras[0] is { } cam) cam.SetActive(true);
    }

    public void OnComparisonPosComplete()
    {
        var dressUp = PlayerDressUp;
        if (dressUp is not null)
        {
            dressUp.JumpFalse();
            dressUp.animator?.SetFloat("Speed", 0f);
            dressUp.setAnimatorValue("Idle", true);
            dressUp.setAnimatorValue("jump", true);
        }
        // The rival starts only once the player has arrived, or its move was skipped; on a finish
        // with racks PlayerCrossed starts it at once instead.
        MoveAndJumpEnemy();
    }

    public void OnJumpAndROtateComplete() => MoveAndJumpEnemy();

    public void MoveAndJumpEnemy()
    {
        var enemyDressUp = EnemyDressUp;
        // Everything the move needs is checked before the jump animation starts. Giving up here
        // ends the chain, so neither runner is turned to rotationvalue by it.
        if (enemyDressUp is null || towardsNewPosition.Count < 2 || enemy is null || towardsNewPosition[1] is null)
        {
            Log.Warning("MoveAndJumpEnemy: Invalid setup for enemy movement.");
            return;
        }
        enemyDressUp.setAnimatorValue("Jump", true);
        var spot = towardsNewPosition[1]!;
        // Held in a local because a crossing can reassign the enemy field while the tween runs;
        // the callback must place the same transform that was moved.
        var target = enemy;
        target.DoMove(spot.Position, durationofmove).SetEase(ease).OnComplete(() =>
        {
            target.Position = spot.Position;
            OnMoveAndJumpEnemyComplete();
        });
    }

    public void OnMoveAndJumpEnemyComplete()
    {
        // Both runners turn to this one rotation, and each is set to it exactly when its tween
        // ends.
        var facing = Rotation.Euler(rotationvalue);
        if (player is not null)
        {
            var p = player;
            p.DoRotate(facing, 0.5f).SetEase(ease).OnComplete(() => p.Rotation = facing);
        }
        else Log.Warning("OnMoveAndJumpEnemyComplete: Player is not assigned.");
        if (enemy is not null)
        {
            var e = enemy;
            e.DoRotate(facing, 0.5f).SetEase(ease).OnComplete(() =>
            {
                e.Rotation = facing;
                // Only the rival's turn continues the chain. After a normal crossing _handedOver
                // is already true, so this selects the camera again without a second comparison.
                OnEnemyRotationComplete();
            });
        }
        else Log.Warning("OnMoveAndJumpEnemyComplete: Enemy is not assigned.");
        EnemyDressUp?.setAnimatorValue("Jump", false);
    }

    /// <summary>
    /// Steps through the racks by way of its own completion callback. With two points and index 0
    /// it moves to point 0, raises index to 1, moves to point 1, raises index to 2 and, having no
    /// point left, goes on to jumpandrotate. A null point, or no player, advances at once without a
    /// move.
    /// </summary>
    public void moveTowardsRacks()
    {
        if (index >= towardsRackPosition.Count)
        {
            jumpandrotate();
            return;
        }
        var point = towardsRackPosition[index];
        if (player is null || point is null) oncompleteOnePoint();
        else player.DoMove(point.Position, durationofmove).SetEase(ease).OnComplete(oncompleteOnePoint);
    }

    public void oncompleteOnePoint()
    {
        index++;
        // Index has already advanced, so this is the camera paired with the next point, switched
        // on before the player heads there. Earlier cameras are left on.
        if (index < enableCamera.Count && enableCamera[index] is { } cam) cam.SetActive(true);
        moveTowardsRacks();
    }

    public void jumpandrotate()
    {
        PlayerDressUp?.setAnimatorValue("jump", true);
        if (player is null)
        {
            jumpandrotationcompleted();
            return;
        }
        // This turn lasts durationRotation, unlike the fixed half second used at the comparison
        // spots. Without a player the cheer and the event still follow.
        player.DoRotate(rotationvalue, durationRotation).SetEase(ease).OnComplete(jumpandrotationcompleted);
    }

    public void jumpandrotationcompleted()
    {
        PlayerDressUp?.setAnimatorValue("chearing", true);
        onRotationCompleteEvent.Invoke();
    }

    public void LevelComplete()
    {
        foreach (var o in disableobjectOnCompleted)
            if (o.IsLive()) o!.SetActive(false);
        var manager = VestraGameManager.instance;
        if (!manager.IsLive()) return;
        // The flag picks who settles the level: the manager weighs win against loss, or the level
        // goes straight on as won.
        if (isManagerDecideToWinorLoose) manager!.decisionToWinAndLoose();
        else manager!.gameplay?.ProceedAfterWin();
    }

    /// <summary>
    /// Null until the outfit's own Start has registered it with the manager, so callers must allow
    /// for a missing outfit.
    /// </summary>
    private static VestraDressUpSelection? PlayerDressUp => VestraGameManager.instance.IsLive() ? VestraGameManager.instance!.currentdressup : null;

    private static VestraDressUpSelection? EnemyDressUp => VestraGameManager.instance.IsLive() ? VestraGameManager.instance!.currentdressup_Enemy : null;
}
