using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The colours the reward and power-up panels share.</summary>
public static class EconomyLook
{
    public static readonly Color Claim = Color.FromHex("#3FB86B");
    public static readonly Color Slot = Color.FromHex("#E4D9F2");
    public static readonly Color SlotLit = Color.FromHex("#F2A93B");
    public static readonly Color Decline = Color.FromHex("#9C8FB0");
    public static readonly Color Greyed = Color.FromHex("#B9B4C2");
    public static readonly Color Video = Color.FromHex("#E0524D");
    /// <summary>The backing of short notes, dark so they read over the track and never look like a button.</summary>
    public static readonly Color Note = new(0.12f, 0.1f, 0.18f, 0.92f);

    /// <summary>Zone colours from the low multiplier to the high one.</summary>
    public static readonly Color[] Zones =
    [
        Color.FromHex("#8FC3F2"), Color.FromHex("#6FD39B"), Color.FromHex("#F5C04A"), Color.FromHex("#F07C4A"),
    ];
}
