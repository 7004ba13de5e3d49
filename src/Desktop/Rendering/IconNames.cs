namespace Vestra.Desktop.Rendering;

/// <summary>Sprite names the interface uses, mapped to the icons the painter draws.</summary>
public static class IconNames
{
    private static readonly Dictionary<string, IconKind> Kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        ["panel"] = IconKind.Panel,
        ["rounded"] = IconKind.Panel,
        ["pill"] = IconKind.Pill,
        ["button"] = IconKind.Pill,
        ["tick"] = IconKind.Tick,
        ["check"] = IconKind.Tick,
        ["cross"] = IconKind.Cross,
        ["close"] = IconKind.Cross,
        ["coin"] = IconKind.Coin,
        ["cash"] = IconKind.Cash,
        ["heart"] = IconKind.Heart,
        ["star"] = IconKind.Star,
        ["star_empty"] = IconKind.StarEmpty,
        ["lock"] = IconKind.Lock,
        ["video"] = IconKind.Video,
        ["video badge"] = IconKind.Video,
        ["video_badge"] = IconKind.Video,
        ["arrow"] = IconKind.ArrowRight,
        ["arrow_right"] = IconKind.ArrowRight,
        ["arrow_left"] = IconKind.ArrowLeft,
        ["back"] = IconKind.Back,
        ["arrow_up"] = IconKind.ArrowUp,
        ["arrow_down"] = IconKind.ArrowDown,
        ["gear"] = IconKind.Gear,
        ["settings"] = IconKind.Gear,
        ["sound"] = IconKind.Sound,
        ["music"] = IconKind.Music,
        ["vibration"] = IconKind.Vibration,
        ["circle"] = IconKind.Circle,
        ["knob"] = IconKind.Circle,
        ["pause"] = IconKind.Pause,
        ["play"] = IconKind.Play,
        ["home"] = IconKind.Home,
        ["restart"] = IconKind.Restart,
        ["retry"] = IconKind.Restart,
        ["drone"] = IconKind.Drone,
        ["lightning"] = IconKind.Lightning,
        ["bolt"] = IconKind.Lightning,
        ["dress"] = IconKind.Dress,
        ["hanger"] = IconKind.Dress,
        ["wardrobe"] = IconKind.Dress,
        ["bell"] = IconKind.Bell,
        ["notification"] = IconKind.Bell,
        ["link"] = IconKind.Link,
        ["shield"] = IconKind.Shield,
        ["speed"] = IconKind.Speed,
        ["gift"] = IconKind.Gift,
        ["chat"] = IconKind.Chat,
        ["chat bubble"] = IconKind.Chat,
        ["trophy"] = IconKind.Trophy,
    };

    /// <summary>The icons the showcase lays out, in order.</summary>
    public static readonly string[] Showcase =
    {
        "tick", "cross", "coin", "cash", "heart", "star", "lock", "video", "arrow", "gear", "sound", "music", "vibration", "pause",
        "play", "home", "restart", "back", "drone", "lightning", "dress", "bell", "link", "shield", "speed", "gift", "chat", "trophy",
    };

    /// <summary>Plain shapes that a fill cuts exactly; pictures are cut only by linear fills.</summary>
    public static bool IsShape(IconKind kind) => kind is IconKind.None or IconKind.Panel or IconKind.Pill or IconKind.Circle;

    /// <summary>White control glyphs, drawn to take a button's tint: arrows, play, pause, home, restart, back.</summary>
    public static bool IsGlyph(IconKind kind) => kind is IconKind.ArrowRight or IconKind.ArrowLeft or IconKind.ArrowUp or IconKind.ArrowDown
        or IconKind.Pause or IconKind.Play or IconKind.Home or IconKind.Restart or IconKind.Back;

    /// <summary>The icon for a sprite name; unknown and empty names draw the plain shape.</summary>
    public static IconKind Lookup(string? sprite) =>
        sprite is not null && Kinds.TryGetValue(sprite, out var kind) ? kind : IconKind.None;
}
