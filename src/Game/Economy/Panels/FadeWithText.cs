using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Keeps a backing shape as opaque as the text on it, so a text that fades out leaves no empty shape behind.</summary>
public sealed class FadeWithText : Behaviour
{
    public Text? text;
    public Image? shape;
    public float opacity = 1f;

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (text is not null && shape is not null) shape.Alpha = opacity * text.Alpha;
    }
}
