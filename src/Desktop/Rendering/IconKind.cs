/*
 * Selects the picture IconPainter.Draw paints; None, Panel and Pill paint nothing there.
 */
namespace Vestra.Desktop.Rendering;

public enum IconKind
{
    None,
    Panel,
    Pill,
    Tick,
    Cross,
    Coin,
    Cash,
    Heart,
    Star,
    StarEmpty,
    Lock,
    Video,
    ArrowRight,
    ArrowLeft,
    ArrowUp,
    ArrowDown,
    Gear,
    Sound,
    Music,
    Vibration,
    Circle,
}
