using Vestra.Engine;

namespace Vestra.Services;

/// <summary>An empty star of the rating dialog: pressing it rates with the number of stars it stands for.</summary>
public sealed class EmptyStarModel : Behaviour
{
    public RateUSManager? manager;
    public int currentIndex;

    private Button? _button;

    protected override void OnEnable()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(onRateClicked);
    }

    protected override void OnDisable() => _button?.OnClick.RemoveListener(onRateClicked);

    public void onRateClicked() => manager?.onRateClicked(currentIndex);
}
