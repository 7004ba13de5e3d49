namespace Vestra.Engine;

/// <summary>
/// Shows a picture a camera renders (the target-outfit view). The camera and the image meet by the
/// render-target name; assigning <see cref="Source"/> points the camera at this image's target.
/// </summary>
public sealed class RawImage : Graphic
{
    private Camera? _source;
    private string? _textureName;

    public RawImage() => RaycastTarget = false;

    /// <summary>The render target shown; defaults to the object's name once a camera feeds it.</summary>
    public string? TextureName
    {
        get => _textureName;
        set
        {
            _textureName = value;
            if (_source is not null) _source.TargetTexture = value;
        }
    }

    public Camera? Source
    {
        get => _source;
        set
        {
            _source = value;
            if (value is null) return;
            _textureName ??= value.TargetTexture ?? Name;
            value.TargetTexture = _textureName;
        }
    }
}
