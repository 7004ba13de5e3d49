using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The player's bubble shows only once a reply has been chosen.</summary>
public sealed class ReplyBubble : Behaviour
{
    public Text? reply;

    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (_image is not null) _image.Enabled = reply is not null && reply.Value.Length > 0;
    }
}
