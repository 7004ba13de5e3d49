namespace Vestra.Game;

/// <summary>The shipped wardrobe and characters, read once; a broken file stops with every problem it has.</summary>
public static class Wardrobe
{
    private static readonly Lazy<WardrobeCatalog> _shipped = new(() => WardrobeCatalog.Load(WardrobeCatalog.DefaultPath));
    private static readonly Lazy<CharacterCatalog> _characters = new(() => CharacterCatalog.Load(CharacterCatalog.DefaultPath));

    public static WardrobeCatalog Shipped => _shipped.Value;
    public static CharacterCatalog Characters => _characters.Value;
}
