using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The player's bubble shows only once a reply has been chosen.</summary>
public sealed class ReplyBubble : Behaviour
{
    public Text? reply;

    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    // The chat can open after this frame's late update (from a click), so the bubble is set as it shows.
    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (_image is not null) _image.Enabled = reply is not null && reply.Value.Length > 0;
    }
}
