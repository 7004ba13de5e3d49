using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Keeps an object shown exactly while another one is, checked every frame its parent is shown.</summary>
public sealed class ActiveMirror : Behaviour
{
    public GameObject? Target;
    public GameObject? Source;

    /// <summary>Mirrors <paramref name="source"/> onto <paramref name="target"/>; the mirror sits on the target's parent so it runs while the target is hidden.</summary>
    public static void Add(GameObject target, GameObject source) =>
        target.Transform.Parent!.GameObject.AddComponent<ActiveMirror>(m =>
        {
            m.Target = target;
            m.Source = source;
        });

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (Target is not null && Source is not null && Target.ActiveSelf != Source.ActiveSelf) Target.SetActive(Source.ActiveSelf);
    }
}
