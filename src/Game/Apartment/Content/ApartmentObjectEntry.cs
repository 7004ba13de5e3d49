using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// One room object of the apartment file: its scene name (the key of its saved values), the name a player reads, what it is,
/// how it is paid for, its room and role there, price, duration and grow time, where its spot and
/// its furniture stand, its three materials with the names a player reads, and its variations.
/// </summary>
public sealed record ApartmentObjectEntry(
    string Name,
    string Display,
    ItemName Item,
    ItemType Type,
    RoomType Room,
    bool Key,
    int Price,
    int Duration,
    float GrowTime,
    Vector2 Spot,
    Vector2 At,
    float Turn,
    IReadOnlyList<Color> Materials,
    IReadOnlyList<string> Colours,
    IReadOnlyList<ApartmentVariation> Variations)
{
    public bool HasVariations => Variations.Count > 0;
}
