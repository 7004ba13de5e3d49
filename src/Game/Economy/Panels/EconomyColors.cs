using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The palette names of the colours the reward and power-up panels share.</summary>
public static class EconomyColors
{
    public static readonly PaletteColor Slot = new("slot");
    public static readonly PaletteColor SlotLit = new("amber");
    public static readonly PaletteColor Decline = new("decline");
    public static readonly PaletteColor Video = new("video");
    /// <summary>The backing of short notes, dark so they read over the track and never look like a button.</summary>
    public static readonly PaletteColor Note = new("note");

    /// <summary>Zone colours from the low multiplier to the high one.</summary>
    public static readonly PaletteColor[] Zones =
    [
        new PaletteColor("zoneLow"), new PaletteColor("zoneMid"), new PaletteColor("zoneHigh"), new PaletteColor("zoneTop"),
    ];
}
