using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Hides a panel once any of the panels that follow it in the story of a level opens: the comparison card
/// would otherwise sit over the story and complete panels, above their dims and over the balance the coins fly to.
/// It listens to the activity of every panel involved, so the covered one is hidden the moment a cover opens
/// and cannot come back while one is open.
/// </summary>
public sealed class CoveredPanel : Behaviour
{
    public GameObject? covered;
    public List<GameObject?> covers = new();

    private readonly List<IDisposable> _signals = new();
    private readonly Action<bool> _changed;

    public CoveredPanel() => _changed = _ => Apply();

    protected override void OnEnable()
    {
        if (covered is not null) _signals.Add(ActivitySignal.Of(covered).Subscribe(_changed));
        foreach (var cover in covers)
            if (cover is not null) _signals.Add(ActivitySignal.Of(cover).Subscribe(_changed));
        Apply();
    }

    protected override void OnDisable()
    {
        foreach (var signal in _signals) signal.Dispose();
        _signals.Clear();
    }

    private void Apply()
    {
        if (covered is null || !covered.ActiveSelf) return;
        foreach (var cover in covers)
            if (cover is { ActiveInHierarchy: true })
            {
                covered.SetActive(false);
                return;
            }
    }
}
