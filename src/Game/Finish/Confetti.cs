using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Confetti over the comparison stage, shown on a win: bursts of the palette's colours that fall across both podiums.</summary>
public static class Confetti
{
    public const string Name = "Confetti";
    private static readonly PaletteColor[] Colours =
    [
        new PaletteColor("pink"), new PaletteColor("power"), new PaletteColor("green"), new PaletteColor("sky"), new PaletteColor("violet"),
    ];

    /// <summary>Builds the confetti hidden above the stage; showing it plays every burst from the start.</summary>
    public static GameObject Build(Transform stage)
    {
        var root = new GameObject(Name, stage);
        root.Transform.LocalPosition = new Vector3(0f, 4.2f, 0f);
        for (int i = 0; i < Colours.Length; i++)
        {
            var burst = new GameObject("Burst" + i, root.Transform);
            burst.Transform.LocalPosition = new Vector3((i - 2) * 1.1f, 0f, -0.5f);
            var colour = Colours[i];
            burst.AddComponent<ParticleSystem>(p =>
            {
                p.Looping = false;
                p.Duration = 2.5f;
                p.EmissionRate = 0f;
                p.Burst = 40;
                p.Lifetime = 2.5f;
                p.StartSpeed = 4f;
                p.StartSize = 0.12f;
                p.StartColor = colour;
                p.Gravity = 3f;
                p.SpreadAngle = 80f;
                p.MaxParticles = 40;
            });
        }
        root.SetActive(false);
        return root;
    }
}
