using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Keeps an object shown exactly while another one is (or, inverted, while it is not), checked every frame its parent is shown.</summary>
public sealed class ActiveMirror : Behaviour
{
    public GameObject? Target;
    public GameObject? Source;
    public bool Inverted;

    /// <summary>Mirrors <paramref name="source"/> onto <paramref name="target"/>; the mirror sits on the target's parent so it runs while the target is hidden.</summary>
    public static void Add(GameObject target, GameObject source, bool inverted = false) =>
        target.Transform.Parent!.GameObject.AddComponent<ActiveMirror>(m =>
        {
            m.Target = target;
            m.Source = source;
            m.Inverted = inverted;
        });

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (Target is null || Source is null) return;
        bool shown = Source.ActiveSelf != Inverted;
        if (Target.ActiveSelf != shown) Target.SetActive(shown);
    }
}
