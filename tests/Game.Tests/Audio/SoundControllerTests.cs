/*
 * Checks which clips the sound controller plays, at what volume, and which sounds can be stopped,
 * by reading the plays the headless audio engine records. Each test builds its own SoundFixture,
 * which starts the controller and clears the recorder, so counts begin at zero without the
 * background music's start. The Effects table drives the one-shot test and is also read by
 * GameClipsTests, so a row added here is checked against the game's clip list too.
 */
namespace Vestra.Game.Tests.Audio;

public class SoundControllerTests
{
    /// <summary>Every effect the controller plays: operation, clip name, volume.</summary>
    public static TheoryData<string, string, float> Effects => new()
    {
        { nameof(SoundController.ClickSound), "click_effect-86995", 0.5f },
        { nameof(SoundController.JumpSound), "jump", 0.7f },
        { nameof(SoundController.WallHitSound), "HitWall", 0.4f },
        { nameof(SoundController.SlideSound), "TallManSlide", 0.7f },
        { nameof(SoundController.DiveSound), "Dive", 0.4f },
        { nameof(SoundController.FallOnFloorSound), "FallOnFloor", 0.4f },
        { nameof(SoundController.WaterSplashSound), "WaterSplash", 0.4f },
        { nameof(SoundController.PowerPickupSound), "PM3D_FoodSmallPickUp", 0.25f },
        { nameof(SoundController.CoinPickupSound), "CashPick (3)", 0.25f },
        { nameof(SoundController.UnlockingStageSound), "UnlockStage", 0.5f },
        { nameof(SoundController.MessageSound), "level-up-191997", 0.5f },
        { nameof(SoundController.OutOfCashSound), "Ting Ting", 0.2f },
        { nameof(SoundController.WinCoinSound), "coin-pickup-98269", 0.5f },
        { nameof(SoundController.YaySound), "teenage-girl-says-yay-185316", 0.5f },
        { nameof(SoundController.ChangeDressSound), "fastCollect", 0.5f },
        { nameof(SoundController.HitSound), "fastCollect", 0.5f },
        { nameof(SoundController.GoodItemSound), SoundController.BonusPointsClip, 0.25f },
        { nameof(SoundController.OhNoSound), "oh-no-113125", 0.5f },
        { nameof(SoundController.EenemyHurtSound), "EnemyHurt_01", 0.7f },
        { nameof(SoundController.PunchSound), "PM3D_Punch2", 0.7f },
        { nameof(SoundController.SpinSound), "Spin", 0.4f },
        { nameof(SoundController.CrySound), "crying-adult-woman-4-186735", 0.25f },
        { nameof(SoundController.progressBarSound), "progressbar 1", 0.25f },
        { nameof(SoundController.CarHitSound), "WallHit", 0.4f },
        { nameof(SoundController.BricksSound), "PM3D_WallBricks1", 0.7f },
        { nameof(SoundController.BoxSound), "BoxDestroy2_01", 0.4f },
        { nameof(SoundController.GlassSound), "PM3D_WallGlass2", 0.7f },
    };

    /// <summary>
    /// Runs once per Effects row. The operation is called by name through reflection, so each one
    /// listed must stay public and take no parameters; a misspelt name would surface as a null
    /// reference at the call.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_its_clip_once_at_its_volume_and_pitch_one(string operation, string clip, float volume)
    {
        using var fixture = new SoundFixture();

        typeof(SoundController).GetMethod(operation)!.Invoke(fixture.Controller, null);

        // Single fails on zero plays as well as on two, so an effect that triggers another effect
        // is caught here.
        var play = Assert.Single(fixture.Recorder.Plays);
        Assert.Equal(clip, play.ClipName);
        Assert.Equal(volume, play.Volume);
        Assert.Equal(1f, play.Pitch);
    }

    [Fact]
    public void The_ouch_plays_nothing()
    {
        using var fixture = new SoundFixture();

        fixture.Controller.GirlOuchSound();

        Assert.Empty(fixture.Recorder.Plays);
    }

    /// <summary>
    /// Each pair names a sound long enough to need cutting off and the operation that does so.
    /// </summary>
    [Theory]
    [InlineData(nameof(SoundController.SlideSound), nameof(SoundController.StopSlideSound))]
    [InlineData(nameof(SoundController.SpinSound), nameof(SoundController.StopSpinSound))]
    [InlineData(nameof(SoundController.CrySound), nameof(SoundController.StopCrySound))]
    [InlineData(nameof(SoundController.progressBarSound), nameof(SoundController.StopProgressBarSound))]
    public void A_long_sound_keeps_its_source_so_its_stop_silences_it(string play, string stop)
    {
        using var fixture = new SoundFixture();
        var controller = fixture.Controller;

        // Stopping before anything has played must not throw: at this point the controller has no
        // source stored for the sound.
        typeof(SoundController).GetMethod(stop)!.Invoke(controller, null);
        typeof(SoundController).GetMethod(play)!.Invoke(controller, null);
        // Exactly one of the four fields may be set after the play. Single therefore finds the
        // right source without a mapping from operation to field, and fails if the sound stored
        // its source in two places or in none.
        var source = new[] { controller.slideAudioSource, controller.spingAudioSource, controller.cryAudioSource, controller.progressBarAudioSource }.Single(s => s is not null)!;
        Assert.True(source.IsPlaying);

        typeof(SoundController).GetMethod(stop)!.Invoke(controller, null);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_random_dress_sound_draws_from_its_names_and_is_silent_without_any()
    {
        using var fixture = new SoundFixture();
        var controller = fixture.Controller;
        Assert.Equal(GameClips.DressUp, controller.soundNames);

        // Emptying the controller's list must leave GameClips.DressUp untouched, because the
        // refill below reads from it. If both were one list, the later count would fail.
        controller.soundNames.Clear();
        controller.PlayRandomDressSound(0.25f);
        controller.RandomDressUpSound();
        Assert.Empty(fixture.Recorder.Plays);

        controller.soundNames.AddRange(GameClips.DressUp);
        // Sixty draws make it very unlikely that a name is missed by chance, which the last
        // assertion depends on.
        for (int i = 0; i < 60; i++) controller.PlayRandomDressSound(0.25f);
        controller.RandomDressUpSound();

        // 60 draws at the volume passed in plus one from RandomDressUpSound, which takes no volume
        // and plays at 0.1.
        Assert.Equal(61, fixture.Recorder.Plays.Count);
        Assert.All(fixture.Recorder.Plays.Take(60), p => Assert.Equal(0.25f, p.Volume));
        Assert.Equal(0.1f, fixture.Recorder.Plays[^1].Volume);
        // Compares the sorted names with the sorted distinct clips played, so every name must come
        // up at least once and nothing else may. The names must be unique, since a duplicate would
        // survive on the left side only.
        Assert.Equal(controller.soundNames.Order(), fixture.Recorder.Plays.Select(p => p.ClipName).Distinct().Order());
    }
}
