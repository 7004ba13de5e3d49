using System.Collections;
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Puts clothes on a runner's model: each level lists its dress items per character, each with a
/// default, a right and a wrong set of pieces that are switched on and off. Also serves as the
/// target-outfit model (<see cref="isDemo"/>) and as the outfit of AI runners (<see cref="isAidressUp"/>).
/// </summary>
public sealed class VestraDressUpSelection : Behaviour
{
    public const int SparkleMemoryMb = 2048;
    public const float SlideLandingHeight = -8.978f;

    public Animator? animator;
    public bool isAidressUp;
    public bool isDemo;
    public List<VestraCharacter> leveldata = new();
    public GameObject? particles;
    public GameObject? stinkyParticles;
    public bool isStinkyParticles;
    public bool isSpeicalItem;
    public GameObject? eyecamera;
    public bool isShowEyeCamera;
    public Transform? animationPosition;
    public bool once;

    private DelayedCall? _percentageStep;

    protected override void Start()
    {
        if (isAidressUp || isDemo) return;
        var manager = VestraGameManager.instance;
        var owner = Transform.Parent?.GameObject;
        if (!manager.IsLive() || owner is null) return;
        if (owner.CompareTag("Player")) manager!.currentdressup = this;
        else if (owner.CompareTag("Enemy")) manager!.currentdressup_Enemy = this;
    }

    protected override void OnEnable()
    {
        particles?.SetActive(false);
        if (isDemo) StartSequence(DemoAfterOneFrame());
    }

    private IEnumerator DemoAfterOneFrame()
    {
        yield return Wait.RealSeconds(0f);
        EnableDemoData();
    }

    /// <summary>
    /// The level being played: the session's level number, which past the last level is drawn at
    /// random while <see cref="Vestraconstant.currentLevel"/> keeps the saved count.
    /// </summary>
    public static int PlayedLevel => VestraGamePlay.instance?.levelNo ?? Vestraconstant.currentLevel;

    /// <summary>The dress items of the level being played, or null when the outfit defines none for it.</summary>
    public List<LevelData>? CurrentItems => (uint)PlayedLevel < (uint)leveldata.Count ? leveldata[PlayedLevel].leveldata : null;

    public void enableDressesAccordingToID(itemName name, bool isright, bool iswrong)
    {
        var items = CurrentItems;
        if (items is null) return;
        foreach (var item in items)
        {
            if (item.item_name != name) continue;
            enabledisableArray(item.defultobjects, false);
            enabledisableArray(item.rightobject, isright);
            enabledisableArray(item.wrongobject, iswrong);
            break;
        }
        if (particles is not null && Runtime.Current.Platform.DeviceMemoryMb > SparkleMemoryMb) particles.SetActive(true);
    }

    public void enabledisableArray(List<GameObject?> objects, bool state)
    {
        foreach (var o in objects)
            if (o.IsLive()) o!.SetActive(state);
    }

    public void EnableDemoData()
    {
        var items = CurrentItems ?? throw new InvalidOperationException($"The target outfit has no dress items for level {PlayedLevel}.");
        Vestraconstant.totalarrayvalu = items.Count;
        foreach (var item in items)
        {
            enabledisableArray(item.defultobjects, false);
            enabledisableArray(item.rightobject, true);
            enabledisableArray(item.wrongobject, false);
        }
    }

    public void addlevelcoinspoints(bool isEnemy)
    {
        if (once) return;
        once = true;
        var items = CurrentItems ?? throw new InvalidOperationException($"The outfit has no dress items for level {PlayedLevel}.");
        foreach (var item in items)
        {
            checkactiveandaddcoins(item.rightobject, true, false, item.item_name, isEnemy);
            checkactiveandaddcoins(item.wrongobject, false, true, item.item_name, isEnemy);
        }
        _percentageStep = Invoke(addpercentage, 1f);
    }

    public void checkactiveandaddcoins(List<GameObject?> objects, bool isright, bool iswrong, itemName name, bool isEnemy)
    {
        var manager = VestraGameManager.instance!;
        if (isright && isactiveall(objects)) (isEnemy ? manager.rightvalue_Enemy : manager.rightvalue).Add(ItemNames.Of(name));
        if (iswrong && isactiveall(objects)) (isEnemy ? manager.wrongvalue_Enemy : manager.wrongvalue).Add(ItemNames.Of(name));
    }

    public bool isactiveall(List<GameObject?> objects)
    {
        foreach (var o in objects)
            if (o.IsLive() && !o!.ActiveInHierarchy) return false;
        return true;
    }

    public void addpercentage()
    {
        _percentageStep = null;
        var manager = VestraGameManager.instance;
        if (!manager.IsLive()) return;
        manager!.setpercentage(false);
        manager.setpercentage(true);
    }

    /// <summary>
    /// Runs the pending percentage step now. The comparison reads the percentages on a real-time
    /// timer while this step waits on game time, so a long or clamped frame could otherwise let
    /// the comparison start first.
    /// </summary>
    public void CompletePercentageStep()
    {
        if (_percentageStep is null) return;
        _percentageStep.Value.Cancel();
        addpercentage();
    }

    public void setAnimatorValue(string name, bool state)
    {
        if (animator is null) return;
        animator.SetBool(name, state);
        animator.SetTrigger(name);
    }

    public void StopPlayerAndPlayIdleAnimation() => animator?.SetFloat("Speed", 0f);

    public void JumpFalse() => animator!.SetBool("Jump", false);

    public void YPosAfterSlide()
    {
        var body = animator!.Transform.Parent!;
        body.Position = body.Position with { Y = SlideLandingHeight };
    }

    public void HitTarget() => StartSequence(PunchSequence());

    private IEnumerator PunchSequence()
    {
        Sound(static s => s.PunchSound());
        var level = VestraGameManager.instance!.currentlevel!;
        var enemy = level.Enemy;
        var enemyAnimator = enemy?.GetComponentInChildren<Animator>(includeInactive: true);
        var movement = enemy?.GetComponent<EnemyMovement>();
        SetEnemyHit(enemyAnimator, movement, true);
        level.EnemyCamera?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        Sound(static s => s.EenemyHurtSound());
        yield return Wait.Seconds(2.5f);
        SetEnemyHit(enemyAnimator, movement, false);
        yield return Wait.Seconds(0.5f);
        level.EnemyCamera?.SetActive(false);
        yield return Wait.Seconds(2f);
        Required.Of(ComaprisonController.instance, "The punch sequence's decision").CheckWinFail();
    }

    private static void SetEnemyHit(Animator? enemyAnimator, EnemyMovement? movement, bool hit)
    {
        enemyAnimator?.SetBool("EnemyHit", hit);
        if (movement is not null) movement.enemyHit = hit;
    }

    private static void Sound(Action<SoundController> play)
    {
        var sound = SoundController.instance;
        if (sound.IsLive()) play(sound!);
    }
}
