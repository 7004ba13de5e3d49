using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Keeps the target-outfit model and its camera running only while their picture is on screen:
/// posing and drawing a body nobody sees would cost every frame of the run. The picture's activity
/// signal says when it shows and hides.
/// </summary>
public sealed class TargetModelSwitch : Behaviour
{
    public GameObject? picture;
    public GameObject? model;
    public GameObject? lens;

    private IDisposable? _picture;

    protected override void OnEnable()
    {
        if (picture is not null) _picture = ActivitySignal.Of(picture).Bind(Show);
    }

    protected override void OnDisable() => _picture?.Dispose();

    private void Show(bool shown)
    {
        model?.SetActive(shown);
        lens?.SetActive(shown);
    }
}
