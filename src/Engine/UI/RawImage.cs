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

    /// <summary>
    /// The camera whose picture is shown. A camera that already renders into a target keeps it and
    /// the image shows that; one without a target is given the image's. Re-pointed, the image no
    /// longer shows the old camera's picture: a new camera never shares a target the old one still
    /// feeds, since both would draw into the same picture.
    /// </summary>
    public Camera? Source
    {
        get => _source;
        set
        {
            var old = _source;
            _source = value;
            if (value is null) return;
            if (value.TargetTexture is { } own)
            {
                _textureName = own;
                return;
            }
            var name = _textureName ?? Name;
            if (old is not null && !ReferenceEquals(old, value) && old.TargetTexture == name) name = $"{name} ({value.Name})";
            _textureName = name;
            value.TargetTexture = name;
        }
    }
}
