using System.Collections;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Switches listed objects on and off a set real time after its own object is enabled, and can
/// switch one object on when its own object is disabled.
/// </summary>
public sealed class EnableObjectAfterDelay : Behaviour
{
    public List<GameObject?> EnableObjects = new();
    public float[] EnableTime = [];
    public List<GameObject?> DisableObjects = new();
    public float[] DisableTime = [];
    public bool isEnableObjectOnDisable;
    public GameObject? EnableobjectOndisable;

    protected override void OnEnable()
    {
        Schedule(EnableObjects, EnableTime, true);
        Schedule(DisableObjects, DisableTime, false);
    }

    protected override void OnDisable()
    {
        if (isEnableObjectOnDisable && EnableobjectOndisable.IsLive()) EnableobjectOndisable!.SetActive(true);
    }

    private void Schedule(List<GameObject?> objects, float[] times, bool active)
    {
        foreach (var target in objects)
        {
            if (!target.IsLive()) continue;
            int position = objects.IndexOf(target);
            if (position >= times.Length) continue;
            StartSequence(Switch(target!, times[position], active));
        }
    }

    private static IEnumerator Switch(GameObject target, float seconds, bool active)
    {
        yield return Wait.RealSeconds(seconds);
        if (target.IsLive()) target.SetActive(active);
    }
}
