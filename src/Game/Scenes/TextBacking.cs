using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The shape behind a text (a chat bubble, a name plate) shows only while the text has something to say.</summary>
public sealed class TextBacking : Behaviour
{
    public Text? text;

    private Image? _image;
    private IDisposable? _text;

    // Held from the first showing to the end: the text sits in the same tree, and a panel opened again subscribes nothing.
    protected override void Awake()
    {
        _image = GetComponent<Image>();
        if (text is null) return;
        _text = text.Watch(Show);
        Show();
    }

    protected override void OnDestroy() => _text?.Dispose();

    private void Show()
    {
        if (_image is not null) _image.Enabled = text is not null && text.Value.Length > 0;
    }
}
