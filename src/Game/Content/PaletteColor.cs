using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// A colour the code names in the palette: it reads the game's palette each time it is used, so
/// the code holds no colour values of its own. Every static one of these in the game is a name the
/// palette file must hold, which the content check confirms.
/// </summary>
public readonly record struct PaletteColor(string Name)
{
    public Color Value => Palette.Current[Name];

    public Color WithAlpha(float a) => Value.WithAlpha(a);

    public static implicit operator Color(PaletteColor color) => color.Value;

    public override string ToString() => Name;
}
