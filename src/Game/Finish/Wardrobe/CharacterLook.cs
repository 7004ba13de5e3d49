using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>One runner's own colours and body proportions (blend-shape weights, in percent).</summary>
public sealed record CharacterLook(string Id, Color Skin, Color Hair, Color Primary, Color Accent, IReadOnlyList<float> Body)
{
    /// <summary>The wearer's own colours a wardrobe piece may take, so one piece dresses every character in theirs.</summary>
    public static readonly string[] ColourSlots = { "$skin", "$hair", "$primary", "$accent" };

    /// <summary>A wardrobe colour for this character: one of its colour slots, else a palette name or "#RRGGBB".</summary>
    public Color Resolve(string color) => color switch
    {
        "$skin" => Skin,
        "$hair" => Hair,
        "$primary" => Primary,
        "$accent" => Accent,
        _ => Palette.Current.TryParse(color, out var c) ? c : throw new KeyNotFoundException($"The palette has no colour \"{color}\"."),
    };

    /// <summary>
    /// Gives a body this character's skin, hair, top colour and proportions. The body's own hair and
    /// top enclose the wardrobe's default pieces, so without this every runner would show the same
    /// white top and brown hair.
    /// </summary>
    public void Paint(SkinnedBody body)
    {
        body.SkinColor = Skin;
        body.SetPartColor(BodyPart.Hair, Hair);
        body.SetPartColor(BodyPart.Top, Primary);
        for (int i = 0; i < Body.Count; i++) body.SetBlendShapeWeight(i, Body[i]);
    }
}
