/*
 * Computes short sound clips from code and offers them by name in one lazily built dictionary.
 * Each entry of Recipes pairs a clip name with a function that fills a PcmBuilder; the music loop
 * is the one recipe with a method of its own, Music. The first read of Clips runs BuildAll, which
 * renders the recipes to 16-bit samples, and later reads return the same dictionary. Register
 * passes names and lengths to the engine's library, while RaylibAudio loads the samples from the
 * same Clips, so both work from one set.
 */
using Vestra.Engine;
using Vestra.Game;
using W = Vestra.Desktop.Audio.Waveform;

namespace Vestra.Desktop.Audio;

/// <summary>
/// The game's sounds, synthesized from short recipes: the clip names are the game's own list
/// (<see cref="GameClips"/>), the keys the sound controller asks for. Built once at start-up.
/// </summary>
public static class SoundBank
{
    /// <summary>The clip that rewards a good comparison row or an unlocked apartment object.</summary>
    public const string BonusPoints = SoundController.BonusPointsClip;

    /// <summary>Seconds of one pass of the music loop: four bars of four beats at 120 beats a minute.</summary>
    public const float MusicSeconds = 8f;

    /// <summary>
    /// Names are matched by exact, case-sensitive text, so "CashPick (3)" must keep its space and
    /// brackets to be found. Build is a function rather than a finished clip, so loading this class
    /// synthesizes nothing, and each call makes a new PcmBuilder that no other recipe shares, which
    /// lets BuildAll run them at the same time. The builder's argument is the clip length in
    /// seconds, and the parts are placed within it: "Dive" lasts 0.55 s, and its noise starts at
    /// 0.28 s and runs 0.27 s, right up to the end.
    /// </summary>
    private static readonly (string Name, bool Loop, Func<PcmBuilder> Build)[] Recipes =
    {
        ("click_effect-86995", false, () => new PcmBuilder(0.07f)
            .Tone(0f, 0.06f, 1900f, 1100f, W.Sine, 0.5f, decay: 0.02f)
            .Noise(0f, 0.015f, 0.25f, 0.6f, decay: 0.004f)),
        ("jump", false, () => new PcmBuilder(0.3f)
            .Tone(0f, 0.28f, 280f, 760f, W.Square, 0.35f, decay: 0.15f)),
        ("HitWall", false, () => new PcmBuilder(0.4f)
            .Tone(0f, 0.35f, 130f, 45f, W.Sine, 0.9f, decay: 0.1f)
            .Noise(0f, 0.25f, 0.6f, 0.15f, 0.03f, decay: 0.06f)),
        ("TallManSlide", true, () => new PcmBuilder(0.8f)
            .Noise(0f, 0.8f, 0.45f, 0.08f, 0.12f, attack: 0.01f, tremoloHz: 2.5f)
            .Tone(0f, 0.8f, 90f, 90f, W.Triangle, 0.12f, attack: 0.01f, vibratoHz: 5f, vibratoDepth: 0.05f)),
        ("Dive", false, () => new PcmBuilder(0.55f)
            .Tone(0f, 0.35f, 950f, 220f, W.Sine, 0.45f)
            .Noise(0.28f, 0.27f, 0.5f, 0.5f, 0.1f, decay: 0.1f)),
        ("FallOnFloor", false, () => new PcmBuilder(0.35f)
            .Tone(0f, 0.3f, 95f, 40f, W.Sine, 1f, decay: 0.08f)
            .Noise(0f, 0.18f, 0.45f, 0.1f, decay: 0.05f)),
        ("WaterSplash", false, () => new PcmBuilder(0.65f)
            .Noise(0f, 0.6f, 0.6f, 0.7f, 0.1f, decay: 0.18f)
            .Pings(0.05f, 0.45f, 9, 500f, 1400f, 0.05f, 0.18f)),
        ("PM3D_FoodSmallPickUp", false, () => new PcmBuilder(0.2f)
            .Notes(0f, 0.07f, 0.12f, W.Sine, 0.5f, 0.05f, 880f, 1320f)),
        ("CashPick (3)", false, () => new PcmBuilder(0.28f)
            .Notes(0f, 0.06f, 0.22f, W.Triangle, 0.5f, 0.07f, 1568f, 2093f)),
        ("UnlockStage", false, () => new PcmBuilder(0.75f)
            .Notes(0f, 0.09f, 0.4f, W.Triangle, 0.45f, 0.15f, 523f, 659f, 784f, 1047f)
            .Pings(0.35f, 0.3f, 6, 2500f, 4200f, 0.08f, 0.08f)),
        ("level-up-191997", false, () => new PcmBuilder(0.95f)
            .Notes(0f, 0.1f, 0.18f, W.Square, 0.22f, 0.08f, 392f, 523f, 659f)
            .Tone(0.3f, 0.62f, 784f, 784f, W.Square, 0.22f, decay: 0.3f, vibratoHz: 6f, vibratoDepth: 0.01f)),
        ("Ting Ting", false, () => new PcmBuilder(0.55f)
            .Notes(0f, 0.2f, 0.3f, W.Sine, 0.5f, 0.1f, 2637f, 2637f)),
        ("coin-pickup-98269", false, () => new PcmBuilder(0.4f)
            .Tone(0f, 0.08f, 988f, 988f, W.Square, 0.3f)
            .Tone(0.08f, 0.3f, 1319f, 1319f, W.Square, 0.3f, decay: 0.12f)),
        ("teenage-girl-says-yay-185316", false, () => new PcmBuilder(0.65f)
            .Tone(0f, 0.6f, 480f, 820f, W.Saw, 0.3f, attack: 0.04f, decay: 0.4f, vibratoHz: 7f, vibratoDepth: 0.03f)
            .Tone(0f, 0.6f, 960f, 1640f, W.Sine, 0.2f, attack: 0.04f, decay: 0.4f)),
        ("fastCollect", false, () => new PcmBuilder(0.2f)
            .Tone(0f, 0.18f, 600f, 1700f, W.Sine, 0.5f, decay: 0.1f)),
        ("oh-no-113125", false, () => new PcmBuilder(0.75f)
            .Tone(0f, 0.3f, 420f, 400f, W.Saw, 0.28f, attack: 0.03f, vibratoHz: 6f, vibratoDepth: 0.02f)
            .Tone(0.33f, 0.4f, 330f, 250f, W.Saw, 0.28f, attack: 0.03f, decay: 0.3f, vibratoHz: 6f, vibratoDepth: 0.02f)),
        ("EnemyHurt_01", false, () => new PcmBuilder(0.32f)
            .Tone(0f, 0.3f, 420f, 140f, W.Saw, 0.35f, decay: 0.15f)
            .Noise(0f, 0.1f, 0.3f, 0.4f, decay: 0.03f)),
        ("PM3D_Punch2", false, () => new PcmBuilder(0.22f)
            .Noise(0f, 0.12f, 0.7f, 0.35f, 0.05f, decay: 0.03f)
            .Tone(0f, 0.2f, 160f, 55f, W.Sine, 0.9f, decay: 0.06f)),
        ("Spin", true, () => new PcmBuilder(0.5f)
            .Noise(0f, 0.5f, 0.4f, 0.05f, 0.25f, attack: 0.01f, tremoloHz: 4f)
            .Tone(0f, 0.5f, 300f, 300f, W.Triangle, 0.12f, attack: 0.01f, vibratoHz: 4f, vibratoDepth: 0.2f)),
        ("crying-adult-woman-4-186735", true, () => new PcmBuilder(1.6f)
            .Tone(0f, 0.75f, 620f, 430f, W.Saw, 0.22f, attack: 0.05f, vibratoHz: 9f, vibratoDepth: 0.04f)
            .Tone(0.8f, 0.78f, 560f, 380f, W.Saw, 0.22f, attack: 0.05f, vibratoHz: 9f, vibratoDepth: 0.04f)),
        ("progressbar 1", true, () => new PcmBuilder(0.4f)
            .Notes(0f, 0.1f, 0.05f, W.Sine, 0.4f, 0.02f, 700f, 800f, 900f, 1000f)),
        ("WallHit", false, () => new PcmBuilder(0.5f)
            .Tone(0f, 0.45f, 180f, 150f, W.Square, 0.3f, decay: 0.12f)
            .Tone(0f, 0.45f, 1230f, 1210f, W.Sine, 0.25f, decay: 0.15f)
            .Noise(0f, 0.2f, 0.5f, 0.5f, 0.1f, decay: 0.05f)),
        ("PM3D_WallBricks1", false, () => new PcmBuilder(0.7f)
            .Tone(0f, 0.3f, 110f, 50f, W.Sine, 0.7f, decay: 0.08f)
            .Debris(0f, 0.5f, 14, 0.12f, 0.5f, 0.12f)),
        ("BoxDestroy2_01", false, () => new PcmBuilder(0.45f)
            .Noise(0f, 0.15f, 0.6f, 0.5f, 0.15f, decay: 0.04f)
            .Tone(0f, 0.2f, 240f, 120f, W.Triangle, 0.5f, decay: 0.06f)
            .Debris(0.05f, 0.3f, 6, 0.06f, 0.35f, 0.3f)),
        ("PM3D_WallGlass2", false, () => new PcmBuilder(0.8f)
            .Noise(0f, 0.4f, 0.45f, 0.9f, 0.4f, decay: 0.1f)
            .Pings(0f, 0.6f, 16, 2200f, 5200f, 0.12f, 0.16f)),
        (BonusPoints, false, () => new PcmBuilder(0.5f)
            .Notes(0f, 0.09f, 0.35f, W.Sine, 0.45f, 0.12f, 1047f, 1568f)
            .Pings(0.12f, 0.3f, 5, 3000f, 4500f, 0.07f, 0.07f)),
        ("DressSwish", false, () => new PcmBuilder(0.35f)
            .Noise(0f, 0.3f, 0.5f, 0.05f, 0.7f, attack: 0.08f, decay: 0.12f)
            .Pings(0.15f, 0.15f, 4, 2800f, 4200f, 0.06f, 0.08f)),
        ("DressSparkle", false, () => new PcmBuilder(0.45f)
            .Notes(0f, 0.05f, 0.2f, W.Sine, 0.3f, 0.08f, 1319f, 1661f, 1976f, 2637f)
            .Pings(0.1f, 0.3f, 8, 3500f, 6000f, 0.05f, 0.07f)),
        ("DressPop", false, () => new PcmBuilder(0.25f)
            .Tone(0f, 0.12f, 300f, 900f, W.Sine, 0.6f, decay: 0.05f)
            .Tone(0.08f, 0.16f, 1200f, 1500f, W.Triangle, 0.3f, decay: 0.06f)),
        (GameClips.BackgroundMusic, true, Music),
        (GameClips.SwimLoop, true, () => new PcmBuilder(1.2f)
            .Noise(0f, 1.2f, 0.35f, 0.12f, 0.2f, attack: 0.02f, tremoloHz: 1.7f)
            .Noise(0.35f, 0.35f, 0.3f, 0.4f, 0.1f, decay: 0.12f)
            .Noise(0.95f, 0.25f, 0.25f, 0.4f, 0.1f, decay: 0.1f)
            .Pings(0f, 1.1f, 10, 400f, 1100f, 0.06f, 0.14f)),
        (GameClips.CoinBurst, false, () => new PcmBuilder(0.8f)
            .Notes(0f, 0.045f, 0.12f, W.Square, 0.18f, 0.05f, 1319f, 1568f, 1760f, 2093f, 2349f, 2637f)
            .Pings(0.05f, 0.55f, 14, 2000f, 4000f, 0.08f, 0.1f, W.Triangle)),
        (GameClips.StageUnlockChime, false, () => new PcmBuilder(1.3f)
            .Notes(0f, 0.12f, 1f, W.Sine, 0.35f, 0.4f, 1047f, 1319f, 1568f, 2093f)
            .Notes(0f, 0.12f, 0.8f, W.Sine, 0.08f, 0.25f, 2094f, 2638f, 3136f, 4186f)
            .Pings(0.5f, 0.6f, 8, 4000f, 6500f, 0.1f, 0.05f)),
    };

    /// <summary>
    /// A light loop in C major, one chord a bar (C, A minor, F, G): a bass note on every beat, a
    /// plucked chord and a hi-hat between beats, a melody note on each beat. It ends where it began.
    /// </summary>
    private static PcmBuilder Music()
    {
        // 8 s over 16 beats gives 0.5 s a beat. Note starts and lengths are multiples of this
        // value, so changing MusicSeconds changes the tempo and does not add bars; the decays and
        // the hi-hat length are fixed seconds and would not scale with it.
        const float beat = MusicSeconds / 16f;
        // One row per bar, frequencies in hertz: index 0 is the bass, 1 to 3 the chord, 4 to 7 the
        // melody, one note for each beat. A row therefore needs eight values, and four rows fill
        // the 16 beats exactly; a fifth would start at 8 s, where the clip ends.
        float[][] bars =
        {
            new[] { 130.8f, 329.6f, 392f, 523.3f, 659.3f, 784f, 659.3f, 587.3f },
            new[] { 110f, 329.6f, 440f, 523.3f, 523.3f, 659.3f, 880f, 784f },
            new[] { 87.3f, 349.2f, 440f, 523.3f, 698.5f, 880f, 1046.5f, 880f },
            new[] { 98f, 392f, 493.9f, 587.3f, 784f, 987.8f, 1174.7f, 987.8f },
        };
        // The length is fixed before any note is added. The last notes end at 7.95 s, so nothing
        // is still sounding when the loop jumps back to its start.
        var b = new PcmBuilder(MusicSeconds);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var n = bars[bar];
            for (int i = 0; i < 4; i++)
            {
                // Beats are counted from the start of the loop: bar 2, beat 3 is beat 11, which
                // starts at 5.5 s.
                float at = (bar * 4 + i) * beat;
                // The bass repeats the bar's root on each beat and lasts 0.45 s, leaving a gap of
                // 0.05 s before the next one.
                b.Tone(at, beat * 0.9f, n[0], n[0], W.Triangle, 0.4f, decay: 0.3f);
                // The melody moves through indexes 4 to 7 as i goes from 0 to 3, so it changes
                // with the beat while the bass stays put.
                b.Tone(at, beat * 0.8f, n[4 + i], n[4 + i], W.Triangle, 0.16f, attack: 0.01f, decay: 0.25f);
                float off = at + beat / 2f;
                // The three tones share one start time and so sound as a chord. Index 0 is left
                // out because the bass has already played it. At 0.2 s each, they end 0.05 s
                // before the next beat.
                for (int c = 1; c <= 3; c++) b.Tone(off, beat * 0.4f, n[c], n[c], W.Sine, 0.09f, decay: 0.08f);
                b.Noise(off, 0.05f, 0.06f, 0.9f, decay: 0.012f);
            }
        }
        return b;
    }

    /// <summary>
    /// Lazy lets one thread build while other first readers wait for its result. If BuildAll
    /// throws, the exception is kept and thrown again on later reads, with no second attempt.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, SynthClip>> Built = new(BuildAll);

    /// <summary>Every clip, computed on first use and kept for the life of the process.</summary>
    public static IReadOnlyDictionary<string, SynthClip> Clips => Built.Value;

    /// <summary>Makes every clip known to the engine by name and length, with or without a sound device.</summary>
    public static void Register(AudioLibrary library)
    {
        // Synthesizes the clips if nothing has read Clips before. The length comes from the
        // rendered sample count, so the engine's idea of when a clip ends agrees with the samples
        // that RaylibAudio plays.
        foreach (var clip in Clips.Values) library.Add(clip.Name, clip.Seconds);
    }

    /// <summary>Recipes are independent (each has its own seeded noise), so they are computed side by side to keep start-up short.</summary>
    private static Dictionary<string, SynthClip> BuildAll()
    {
        // One slot per recipe: each worker writes only its own index, so no lock is needed, as it
        // would be if they all filled a shared Dictionary.
        var built = new SynthClip[Recipes.Length];
        // Returns only when the last recipe is done, so the array is full before it is read below.
        // A recipe that throws surfaces here inside an AggregateException.
        Parallel.For(0, Recipes.Length, i =>
        {
            var (name, loop, build) = Recipes[i];
            built[i] = new SynthClip(name, build().ToPcm16(), loop);
        });
        var clips = new Dictionary<string, SynthClip>(Recipes.Length, StringComparer.Ordinal);
        // Copied on one thread, in recipe order. If two recipes had the same name, the later one
        // would silently replace the earlier.
        foreach (var clip in built) clips[clip.Name] = clip;
        return clips;
    }
}
