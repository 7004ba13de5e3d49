using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Hides a panel once any of the panels that follow it in the story of a level opens: the comparison card
/// would otherwise sit over the story and complete panels, above their dims and over the balance the coins fly to.
/// </summary>
public sealed class CoveredPanel : Behaviour
{
    public GameObject? covered;
    public List<GameObject?> covers = new();

    protected override void LateUpdate()
    {
        if (covered is null || !covered.ActiveSelf) return;
        for (int i = 0; i < covers.Count; i++)
            if (covers[i] is { ActiveInHierarchy: true })
            {
                covered.SetActive(false);
                return;
            }
    }
}
