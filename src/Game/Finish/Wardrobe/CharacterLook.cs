using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>One runner's own colours and body proportions (blend-shape weights, in percent).</summary>
public sealed record CharacterLook(string Id, Color Skin, Color Hair, Color Primary, Color Accent, IReadOnlyList<float> Body)
{
    public static readonly string[] PaletteSlots = { "$skin", "$hair", "$primary", "$accent" };

    /// <summary>A wardrobe colour for this character: a palette slot or a literal "#RRGGBB".</summary>
    public Color Resolve(string color) => color switch
    {
        "$skin" => Skin,
        "$hair" => Hair,
        "$primary" => Primary,
        "$accent" => Accent,
        _ => Color.FromHex(color),
    };
}
