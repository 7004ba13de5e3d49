using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Keeps the target-outfit model and its camera running only while their picture is on screen:
/// posing and drawing a body nobody sees would cost every frame of the run.
/// </summary>
public sealed class TargetModelSwitch : Behaviour
{
    public GameObject? picture;
    public GameObject? model;
    public GameObject? lens;

    protected override void Update()
    {
        bool shown = picture is { ActiveInHierarchy: true };
        if (model is not null && model.ActiveSelf != shown) model.SetActive(shown);
        if (lens is not null && lens.ActiveSelf != shown) lens.SetActive(shown);
    }
}
