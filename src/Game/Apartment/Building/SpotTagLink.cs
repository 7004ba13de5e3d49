using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Shows a spot's interface tag exactly while the spot itself is shown; the tag lives on a canvas, apart from the spot.</summary>
public sealed class SpotTagLink : Behaviour
{
    public GameObject? tag;

    protected override void OnEnable() => Set(true);

    protected override void OnDisable() => Set(false);

    protected override void OnDestroy() => Set(false);

    private void Set(bool shown)
    {
        if (tag.IsLive()) tag!.SetActive(shown);
    }
}
