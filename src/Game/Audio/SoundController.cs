using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The one entry point for sound effects: each operation plays one clip of the audio manager's
/// library by name at a fixed volume. It also owns the settings panel's sound, music and vibration
/// switches. Music and vibration are game keys; the sound switch is the audio manager's, which this
/// controller remembers for it.
/// </summary>
public sealed class SoundController : Behaviour
{
    /// <summary>The bonus-points clip of good comparison rows and unlocked apartment objects.</summary>
    public const string BonusPointsClip = "BonusPoints";
    public const string ClickClip = "click_effect-86995";
    public const string CoinPickupClip = "CashPick (3)";
    public const string WinCoinClip = "coin-pickup-98269";
    public const string YayClip = "teenage-girl-says-yay-185316";
    public const string ChangeDressClip = "fastCollect";
    public const string OhNoClip = "oh-no-113125";

    public const string VibrationKey = PrefKeys.Vibration;
    public const string MusicKey = PrefKeys.Music;

    /// <summary>The audio manager's own memory of its playback switch, so sound effects stay off across launches.</summary>
    public const string SoundKey = "Sound";

    public int vibration;
    public GameObject? vibrationOFF;
    public int sound;
    public GameObject? soundOFF;
    public int music;
    public GameObject? musicOFF;
    public AudioSource? BgMusicAudioSource;
    public AudioSourceHandle? cryAudioSource;
    public AudioSourceHandle? slideAudioSource;
    public AudioSourceHandle? spingAudioSource;
    public AudioSourceHandle? progressBarAudioSource;
    public List<string> soundNames = new();

    private static GameSingleton<SoundController> _instance;

    /// <summary>The live controller, or null once its scene is gone.</summary>
    public static SoundController? instance => _instance.Value;

    private static Engine.Audio Manager => Engine.Audio.Current;

    /// <summary>Whether the switch saved under <paramref name="key"/> is on: each is on unless saved as anything but 1.</summary>
    public static bool IsSwitchedOn(string key) => Prefs.GetInt(key, 1) == 1;

    protected override void Awake()
    {
        if (instance is null) _instance.Set(this);
        Manager.PlaybackEnabled = IsSwitchedOn(SoundKey);
    }

    protected override void Start()
    {
        vibration = Prefs.GetInt(VibrationKey, 1);
        music = Prefs.GetInt(MusicKey, 1);
        UpdateVibrationImage();
        UpdateSoundImage();
        UpdateMusicImage();
    }

    public void UpdateVibrationImage() => vibrationOFF?.SetActive(vibration != 1);

    public void UpdateSoundImage() => soundOFF?.SetActive(!Manager.PlaybackEnabled);

    public void UpdateMusicImage()
    {
        bool on = music == 1;
        if (BgMusicAudioSource.IsLive()) BgMusicAudioSource!.Mute = !on;
        musicOFF?.SetActive(!on);
    }

    public void setVibration()
    {
        vibration = vibration == 1 ? 0 : 1;
        UpdateVibrationImage();
        Prefs.SetInt(VibrationKey, vibration);
        ClickSound();
    }

    public void setSound()
    {
        Manager.PlaybackEnabled = !Manager.PlaybackEnabled;
        Prefs.SetInt(SoundKey, Manager.PlaybackEnabled ? 1 : 0);
        UpdateSoundImage();
        ClickSound();
    }

    public void setMusic()
    {
        music = music == 1 ? 0 : 1;
        UpdateMusicImage();
        Prefs.SetInt(MusicKey, music);
        ClickSound();
    }

    public void ClickSound() => Play(ClickClip, 0.5f);
    public void JumpSound() => Play("jump", 0.7f);

    /// <summary>Kept for the scene's bindings; the game has no clip for it.</summary>
    public void GirlOuchSound() { }

    public void WallHitSound() => Play("HitWall", 0.4f);
    public void SlideSound() => slideAudioSource = PlayHeld("TallManSlide", 0.7f);
    public void StopSlideSound() => slideAudioSource?.Stop();
    public void DiveSound() => Play("Dive", 0.4f);
    public void FallOnFloorSound() => Play("FallOnFloor", 0.4f);
    public void WaterSplashSound() => Play("WaterSplash", 0.4f);
    public void PowerPickupSound() => Play("PM3D_FoodSmallPickUp", 0.25f);
    public void CoinPickupSound() => Play(CoinPickupClip, 0.25f);
    public void UnlockingStageSound() => Play("UnlockStage", 0.5f);
    public void MessageSound() => Play("level-up-191997", 0.5f);
    public void OutOfCashSound() => Play("Ting Ting", 0.2f);
    public void WinCoinSound() => Play(WinCoinClip, 0.5f);
    public void YaySound() => Play(YayClip, 0.5f);
    public void ChangeDressSound() => Play(ChangeDressClip, 0.5f);
    public void HitSound() => Play(ChangeDressClip, 0.5f);
    public void GoodItemSound() => Play(BonusPointsClip, 0.25f);
    public void OhNoSound() => Play(OhNoClip, 0.5f);
    public void EenemyHurtSound() => Play("EnemyHurt_01", 0.7f);
    public void PunchSound() => Play("PM3D_Punch2", 0.7f);
    public void SpinSound() => spingAudioSource = PlayHeld("Spin", 0.4f);
    public void StopSpinSound() => spingAudioSource?.Stop();
    public void CrySound() => cryAudioSource = PlayHeld("crying-adult-woman-4-186735", 0.25f);
    public void StopCrySound() => cryAudioSource?.Stop();
    public void progressBarSound() => progressBarAudioSource = PlayHeld("progressbar 1", 0.25f);
    public void StopProgressBarSound() => progressBarAudioSource?.Stop();
    public void RandomDressUpSound() => PlayRandomDressSound(0.1f);
    public void CarHitSound() => Play("WallHit", 0.4f);
    public void BricksSound() => Play("PM3D_WallBricks1", 0.7f);
    public void BoxSound() => Play("BoxDestroy2_01", 0.4f);
    public void GlassSound() => Play("PM3D_WallGlass2", 0.7f);

    public void PlayRandomDressSound(float volume)
    {
        if (soundNames.Count == 0) return;
        Play(soundNames[Rng.Range(0, soundNames.Count)], volume);
    }

    private static void Play(string clip, float volume) => Manager.PlayOneShot(clip, volume);

    private static AudioSourceHandle PlayHeld(string clip, float volume) => Manager.Play(clip, volume, 1f);
}
