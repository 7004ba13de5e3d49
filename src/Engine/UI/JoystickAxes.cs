namespace Vestra.Engine;

/// <summary>Which axes an on-screen joystick reports; the other reads 0.</summary>
public enum JoystickAxes
{
    Both,
    Horizontal,
    Vertical,
}
