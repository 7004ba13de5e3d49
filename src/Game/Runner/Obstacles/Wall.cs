/*
 * Answers whatever enters the wall's trigger, by its tag and the wall's number. A player who is
 * not riding goes to PlayerHit, which may knock the runner back; a dummy enemy goes to DummyHit,
 * which never does. Both share ShowBroken to swap the two objects and CleanUpLater to hide the
 * wall.
 */
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// A wall across the track, by kind: 0 bricks (break with power, else fall back), 1 glass, 2 blocking,
/// 3 boxes, 4 a car. Broken walls stay until their 5 s (game time) clean-up, so a second entry acts again.
/// </summary>
public sealed class Wall : Behaviour, ITriggerEnter
{
    public const int Bricks = 0, Glass = 1, Blocking = 2, Boxes = 3, Car = 4;
    public const float CleanUpDelay = 5f;
    public const string DummyEnemyTag = "DummyEnemy";

    public float powerToBreak = 0.2f;
    public int wallNo;
    public GameObject? objectToOff;
    public GameObject? objectToOn;

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(RunnerTrigger.PlayerTag) && !RideSafety.Riding(other)) PlayerHit(other.GetComponentInParent<VestraPlayerController>());
        if (other.CompareTag(DummyEnemyTag)) DummyHit();
    }

    private void PlayerHit(VestraPlayerController? runner)
    {
        Log.Debug("Wall Hit");
        switch (wallNo)
        {
            case Bricks:
                // Progress equal to the threshold breaks through: with 0.2 set, 0.2 breaks and
                // 0.19 falls back. Without a game play instance progress counts as 0.
                if ((VestraGamePlay.instance?.LevelProgress ?? 0f) >= powerToBreak)
                {
                    ShowBroken();
                    CleanUpLater();
                    SoundController.instance?.BricksSound();
                    runner?.BreakWall();
                }
                else runner?.FallBack();
                break;
            case Glass:
                ShowBroken();
                CleanUpLater();
                SoundController.instance?.GlassSound();
                break;
            case Blocking:
                runner?.FallBack();
                break;
            // Boxes and cars skip ShowBroken here, so neither object is swapped before the whole
            // wall is hidden.
            case Boxes:
                CleanUpLater();
                SoundController.instance?.BoxSound();
                break;
            case Car:
                CleanUpLater();
                SoundController.instance?.CarHitSound();
                break;
        }
    }

    /// <summary>
    /// Needs no power and breaks blocking walls too; only glass and bricks make a sound.
    /// </summary>
    private void DummyHit()
    {
        ShowBroken();
        if (wallNo == Glass) SoundController.instance?.GlassSound();
        else if (wallNo == Bricks) SoundController.instance?.BricksSound();
        CleanUpLater();
    }

    private void ShowBroken()
    {
        if (objectToOff.IsLive()) objectToOff!.SetActive(false);
        if (objectToOn.IsLive()) objectToOn!.SetActive(true);
    }

    private void CleanUpLater() => Invoke(_cleanUp, CleanUpDelay);

    private readonly Action _cleanUp;

    /// <summary>
    /// Assigned here because a field initializer cannot use the instance's GameObject.
    /// </summary>
    public Wall() => _cleanUp = () => GameObject.SetActive(false);

}
