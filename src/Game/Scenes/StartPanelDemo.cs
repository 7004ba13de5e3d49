using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Plays the start panel's steering demonstration back and forth while the panel is shown.</summary>
public sealed class StartPanelDemo : Behaviour
{
    public VestraGamePlay? Gameplay;

    private int _ends;

    protected override void Awake() => Gameplay?.onCompleteanimation.AddListener(Turn);

    protected override void OnEnable() => Gameplay?.playstartAnimation();

    // The demonstration raises its event once per tween, so every second one ends a sweep.
    private void Turn()
    {
        if (++_ends % 2 != 0 || Gameplay?.DemoEnd is not { } end || !IsActiveAndEnabled) return;
        end.AnchoredPosition = end.AnchoredPosition with { X = -end.AnchoredPosition.X };
        Gameplay.playstartAnimation();
    }
}
