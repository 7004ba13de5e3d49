using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Keeps the last cash gain on screen for a moment after its text changes, then hides it until the next gain shows it.</summary>
public sealed class GainPopUp : Behaviour
{
    public const float ShowSeconds = 1f;

    public Text? Label;

    private string _last = "";
    private float _shown;

    protected override void OnEnable()
    {
        _last = Label?.Value ?? "";
        _shown = 0f;
    }

    protected override void Update()
    {
        if (Label is null) return;
        if (Label.Value != _last)
        {
            _last = Label.Value;
            _shown = 0f;
        }
        _shown += Time.DeltaTime;
        if (_shown >= ShowSeconds) GameObject.SetActive(false);
    }
}
