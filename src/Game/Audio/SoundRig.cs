using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Builds a scene's sound controller: the controller, given the settings panel's three off icons,
/// with the game's dress-up sounds, and the looping background-music source it mutes and unmutes.
/// Build the icons first; the controller applies the saved switches to them when it starts.
/// </summary>
public static class SoundRig
{
    public static SoundController Build(
        GameObject? vibrationOff,
        GameObject? soundOff,
        GameObject? musicOff,
        string? musicClip = GameClips.BackgroundMusic,
        IEnumerable<string>? dressSounds = null,
        Transform? parent = null)
    {
        var go = new GameObject("SoundController", parent);
        var music = go.AddComponent<AudioSource>(s =>
        {
            s.Clip = musicClip;
            s.Loop = true;
            s.Volume = 0.4f;
            s.PlayOnAwake = musicClip is not null;
        });
        return go.AddComponent<SoundController>(c =>
        {
            c.vibrationOFF = vibrationOff;
            c.soundOFF = soundOff;
            c.musicOFF = musicOff;
            c.BgMusicAudioSource = music;
            c.soundNames.AddRange(dressSounds ?? GameClips.DressUp);
        });
    }

    /// <summary>
    /// The small player of the game's clips. It survives scene loads, so a scene built again keeps
    /// the one already there instead of piling up another each time.
    /// </summary>
    public static VestrasoundManager Vestrasound()
    {
        if (VestrasoundManager.instance is { } live) return live;
        var go = new GameObject("VestrasoundManager");
        var source = go.AddComponent<AudioSource>(s => s.Volume = 0.5f);
        return go.AddComponent<VestrasoundManager>(v =>
        {
            v.click = SoundController.ClickClip;
            v.dressUpSound.AddRange(GameClips.DressUp);
            v.coinpickup = SoundController.CoinPickupClip;
            v.changedress = SoundController.ChangeDressClip;
            v.cashpick = SoundController.CoinPickupClip;
            v.wincoins = SoundController.WinCoinClip;
            v.source = source;
        });
    }
}
