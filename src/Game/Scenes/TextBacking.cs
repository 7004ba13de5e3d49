using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The shape behind a text (a chat bubble, a name plate) shows only while the text has something to say.</summary>
public sealed class TextBacking : Behaviour
{
    public Text? text;

    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    // A panel can open after this frame's late update (from a click), so the shape is set as it shows.
    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (_image is not null) _image.Enabled = text is not null && text.Value.Length > 0;
    }
}
