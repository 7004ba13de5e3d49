/*
 * Gives the roles of StoryColors as fixed colours, parsed from hex once when the class is first
 * used.
 */
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The colours of the story panels.</summary>
public static class StoryLook
{
    public static readonly Color Backdrop = Color.FromHex("#2B1B3D");
    public static readonly Color Bar = Color.FromHex("#F06A8F");
    public static readonly Color BarBack = Color.FromHex("#4A3560");
    public static readonly Color FriendBubble = Color.FromHex("#FFFFFF");
    public static readonly Color PlayerBubble = Color.FromHex("#FFD6E3");
    public static readonly Color FriendAvatar = Color.FromHex("#5B9BE0");
    /// <summary>
    /// The same value as Bar but written separately, so changing one leaves the other as it was.
    /// </summary>
    public static readonly Color PlayerAvatar = Color.FromHex("#F06A8F");
    public static readonly Color Special = Color.FromHex("#F2A93B");
    public static readonly Color Hint = Color.FromHex("#D9C8EE");
}
