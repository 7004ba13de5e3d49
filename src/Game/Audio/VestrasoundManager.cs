/*
 * Plays one-shot sounds by clip name: Click and PlayDressUpRondom choose a name and pass it to
 * PlaySound, which hands it to the assigned source.
 */
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A small player of directly named clips that survives scene loads; the newest one always takes over.</summary>
public sealed class VestrasoundManager : Behaviour
{
    public string? click;
    public List<string> dressUpSound = new();
    public string? coinpickup;
    public string? changedress;
    public string? cashpick;
    public string? wincoins;
    public AudioSource? source;

    private static GameSingleton<VestrasoundManager> _instance;

    public static VestrasoundManager? instance => _instance.Value;

    protected override void Awake()
    {
        _instance.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void Click()
    {
        if (click is not null) PlaySound(click);
    }

    public void PlayDressUpRondom()
    {
        // The count check makes an empty list play nothing, since there would be no element to
        // index.
        if (dressUpSound.Count > 0) PlaySound(dressUpSound[Rng.Range(0, dressUpSound.Count)]);
    }

    public void PlaySound(string? clip)
    {
        // A null clip, or a source that is unset or no longer live, makes the call do nothing.
        if (clip is not null && source.IsLive()) source!.PlayOneShot(clip);
    }
}
