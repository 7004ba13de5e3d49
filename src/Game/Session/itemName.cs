namespace Vestra.Game;

/// <summary>The dress item kinds; the member names are also the item names shown and compared.</summary>
public enum itemName
{
    NON = 0,
    dress = 1,
    glasses = 2,
    headsing = 3,
    shoes = 4,
    hair = 5,
    skinbody = 6,
    flowers = 7,
    necless = 8,
    earMuffs = 9,
    wings = 10,
    earing = 11,
    glaves = 12,
    sidebalt = 13,
    lengthveil = 14,
    hat = 15,
    handbag = 16,
    magicwand = 17,
    jeans = 18,
    Scarf = 19,
}
