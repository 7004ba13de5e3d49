using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A switch's "off" mark, shown while the switch saved under its key is off; it follows each change of the key.</summary>
public sealed class SwitchMark : Behaviour
{
    public string key = "";
    public GameObject? mark;

    private IDisposable? _saved;

    /// <summary>Marks <paramref name="mark"/> by <paramref name="key"/>; the component sits on the mark's parent so it goes on listening while the mark is hidden.</summary>
    public static void Add(GameObject mark, string key) =>
        mark.Transform.Parent!.GameObject.AddComponent<SwitchMark>(m =>
        {
            m.key = key;
            m.mark = mark;
        });

    protected override void OnEnable()
    {
        _saved = Prefs.Watch(key, Show);
        Show();
    }

    protected override void OnDisable() => _saved?.Dispose();

    private void Show() => mark?.SetActive(!SoundController.IsSwitchedOn(key));
}
