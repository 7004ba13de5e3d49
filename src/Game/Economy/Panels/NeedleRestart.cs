using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The needle swings again each time the gauge is shown; a claim stops it through its animator.</summary>
public sealed class NeedleRestart : Behaviour
{
    public Animator? needle;

    protected override void OnEnable()
    {
        if (needle is null) return;
        needle.Enabled = true;
        needle.Play();
    }
}
