using Vestra.Desktop.Audio;
using Vestra.Game;

namespace Vestra.Desktop.Tests.Audio;

public class SoundBankTests
{
    /// <summary>The clip names the sound controller asks the audio manager for, with whether the clip repeats.</summary>
    public static TheoryData<string, bool> ControllerClips => new()
    {
        { "click_effect-86995", false },
        { "jump", false },
        { "HitWall", false },
        { "TallManSlide", true },
        { "Dive", false },
        { "FallOnFloor", false },
        { "WaterSplash", false },
        { "PM3D_FoodSmallPickUp", false },
        { "CashPick (3)", false },
        { "UnlockStage", false },
        { "level-up-191997", false },
        { "Ting Ting", false },
        { "coin-pickup-98269", false },
        { "teenage-girl-says-yay-185316", false },
        { "fastCollect", false },
        { SoundBank.BonusPoints, false },
        { "oh-no-113125", false },
        { "EnemyHurt_01", false },
        { "PM3D_Punch2", false },
        { "Spin", true },
        { "crying-adult-woman-4-186735", true },
        { "progressbar 1", true },
        { "WallHit", false },
        { "PM3D_WallBricks1", false },
        { "BoxDestroy2_01", false },
        { "PM3D_WallGlass2", false },
    };

    /// <summary>Within 5% of full scale.</summary>
    private const int ExtremeLevel = short.MaxValue * 95 / 100;

    [Theory]
    [MemberData(nameof(ControllerClips))]
    public void Every_clip_the_game_asks_for_is_a_short_audible_sound_that_ends_quietly(string name, bool loop)
    {
        Assert.True(SoundBank.Clips.TryGetValue(name, out var clip), $"no clip '{name}'");
        Assert.Equal(name, clip.Name);
        Assert.Equal(loop, clip.Loop);
        Assert.InRange(clip.Seconds, 0.05f, 2f);
        int peak = 0, extreme = 0;
        foreach (var s in clip.Samples)
        {
            int a = Math.Abs((int)s);
            peak = Math.Max(peak, a);
            if (a >= ExtremeLevel) extreme++;
        }
        Assert.True(peak > short.MaxValue / 10, $"'{name}' peaks at {peak}: too quiet to hear");
        // A mix cut off at full scale rests flat against it; an unclipped one only touches it at its peaks.
        Assert.True(extreme <= clip.Samples.Length / 100, $"'{name}' clips: {extreme} of {clip.Samples.Length} samples at full scale");
        // A fade at the end keeps the speaker from clicking when the sound stops.
        Assert.True(Math.Abs((int)clip.Samples[^1]) < short.MaxValue / 50, $"'{name}' ends at {clip.Samples[^1]}");
    }

    /// <summary>The sounds the game adds, with whether they repeat and their longest length.</summary>
    public static TheoryData<string, bool, float> GameSounds => new()
    {
        { "DressSwish", false, 1f },
        { "DressSparkle", false, 1f },
        { "DressPop", false, 1f },
        { GameClips.BackgroundMusic, true, SoundBank.MusicSeconds },
        { GameClips.SwimLoop, true, 2f },
        { GameClips.CoinBurst, false, 1f },
        { GameClips.StageUnlockChime, false, 2f },
    };

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void The_games_own_sounds_are_audible_unclipped_and_end_quietly(string name, bool loop, float longest)
    {
        Assert.True(SoundBank.Clips.TryGetValue(name, out var clip), $"no clip '{name}'");
        Assert.Equal(loop, clip.Loop);
        Assert.InRange(clip.Seconds, 0.1f, longest);
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.True(peak > short.MaxValue / 10, $"'{name}' peaks at {peak}");
        Assert.True(clip.Samples.Count(s => Math.Abs((int)s) >= ExtremeLevel) <= clip.Samples.Length / 100, $"'{name}' clips");
        Assert.True(Math.Abs((int)clip.Samples[^1]) < short.MaxValue / 50, $"'{name}' ends at {clip.Samples[^1]}");
    }

    [Fact]
    public void The_bank_holds_exactly_the_clips_the_game_names()
    {
        // A name the game plays without a recipe is silent in the window; a recipe no game code names is dead weight.
        Assert.Equal(GameClips.All.Order(StringComparer.Ordinal), SoundBank.Clips.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(GameClips.All.Count, GameClips.All.Distinct().Count());
    }

    [Fact]
    public void The_music_loop_has_a_beat()
    {
        // Energy measured in 50 ms windows rises at each of the 16 beats: a pad without rhythm would be flat.
        var samples = SoundBank.Clips[GameClips.BackgroundMusic].Samples;
        int window = PcmBuilder.SampleRate / 20, beat = samples.Length / 16;
        double Energy(int from) => samples.Skip(from).Take(window).Sum(s => (double)s * s);
        for (int i = 0; i < 16; i++)
            Assert.True(Energy(i * beat) > 2 * Energy(i * beat + beat / 2 - window), $"beat {i} is no louder than the gap before the off-beat");
    }

    [Fact]
    public void Clips_are_computed_once_and_kept()
    {
        var first = SoundBank.Clips;
        Assert.Same(first, SoundBank.Clips);
        Assert.Same(first["jump"], SoundBank.Clips["jump"]);
    }
}
