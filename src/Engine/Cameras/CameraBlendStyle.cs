namespace Vestra.Engine;

/// <summary>How a <see cref="CameraBrain"/> moves from one live virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    Cut,
    Linear,
    EaseInOut,
}
