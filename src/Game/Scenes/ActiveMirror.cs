using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Keeps an object shown exactly while another one is (or, inverted, while it is not), told by the other's activity signal.</summary>
public sealed class ActiveMirror : Behaviour
{
    public GameObject? Target;
    public GameObject? Source;
    public bool Inverted;

    private IDisposable? _source;

    /// <summary>Mirrors <paramref name="source"/> onto <paramref name="target"/>; the mirror sits on the target's parent so it goes on listening while the target is hidden.</summary>
    public static void Add(GameObject target, GameObject source, bool inverted = false)
    {
        ActivitySignal.Of(source);
        target.Transform.Parent!.GameObject.AddComponent<ActiveMirror>(m =>
        {
            m.Target = target;
            m.Source = source;
            m.Inverted = inverted;
        });
    }

    protected override void OnEnable()
    {
        if (Source is not null) _source = ActivitySignal.Of(Source).Bind(Show);
    }

    protected override void OnDisable() => _source?.Dispose();

    private void Show(bool sourceShown) => Target?.SetActive(sourceShown != Inverted);
}
