/*
 * Ties each role in the story panels to a palette entry by name, for ProgressionPanelsBuilder to
 * use.
 */
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The colours of the story panels.</summary>
public static class StoryColors
{
    public static readonly PaletteColor Backdrop = new("storyBackdrop");
    public static readonly PaletteColor Bar = new("rose");
    public static readonly PaletteColor BarBack = new("storyBarBack");
    public static readonly PaletteColor FriendBubble = new("friendBubble");
    public static readonly PaletteColor PlayerBubble = new("playerBubble");
    public static readonly PaletteColor FriendAvatar = new("friendAvatar");
    /// <summary>
    /// Shares its entry with Bar, so changing "rose" recolours this avatar and the bar's fill
    /// together.
    /// </summary>
    public static readonly PaletteColor PlayerAvatar = new("rose");
    public static readonly PaletteColor Special = new("amber");
    public static readonly PaletteColor Hint = new("storyHint");
}
