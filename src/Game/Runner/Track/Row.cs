using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The alternative items laid across the track at one point; taking one removes them all.</summary>
public sealed class Row : Behaviour
{
    public GameObject?[] Items = Array.Empty<GameObject?>();

    public void TurnOffItems()
    {
        foreach (var item in Items)
            if (item.IsLive()) item!.SetActive(false);
    }
}
