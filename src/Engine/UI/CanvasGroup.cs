namespace Vestra.Engine;

/// <summary>Fades, locks or lets clicks pass through a whole panel at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on this object and above it.</summary>
    internal static float AlphaAt(Transform t)
    {
        float alpha = 1f;
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.Enabled) alpha *= g._alpha;
        }
        return alpha;
    }

    /// <summary>False when an enabled group on this object or above it turns interaction off.</summary>
    internal static bool InteractableAt(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.Enabled && !g.Interactable) return false;
        }
        return true;
    }

    /// <summary>False when an enabled group on this object or above it lets pointers through.</summary>
    internal static bool BlocksRaycastsAt(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var g = p.GameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.Enabled && !g.BlocksRaycasts) return false;
        }
        return true;
    }
}
