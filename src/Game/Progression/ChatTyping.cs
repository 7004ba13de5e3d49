using System.Collections;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The friend's message types itself into its bubble while the header says "typing..."; once it
/// is whole the header falls quiet and the reply choice appears. A tap on the chat finishes the
/// message at once, so a player who reads fast never waits on a timer with nothing to press.
/// </summary>
public sealed class ChatTyping : Behaviour
{
    public const string TypingText = "typing...";
    /// <summary>Seconds per character, on real time like the rest of the chat.</summary>
    public const float CharSeconds = 0.03f;

    public Text? message;
    public GameObject? typing;
    public Text? typingText;
    public GameObject? choice;

    private string _full = "";
    private SequenceHandle? _typing;
    private readonly Wait _charWait = Wait.RealSeconds(CharSeconds);

    /// <summary>Whether the message is still being typed.</summary>
    public bool Typing => _typing is { IsRunning: true };

    /// <summary>Types the message now in its bubble; called each time the chat opens, open already or not.</summary>
    public void Begin()
    {
        // Opened again while typing: the bubble holds only part of the message, so start from the whole.
        if (Typing && message is not null) message.Value = _full;
        _typing?.Stop();
        _full = message?.Value ?? "";
        choice?.SetActive(false);
        if (typingText is not null) typingText.Value = TypingText;
        typing?.SetActive(true);
        _typing = StartSequence(TypeOut());
    }

    private IEnumerator TypeOut()
    {
        if (message is not null)
            for (int i = 0; i < _full.Length; i++)
            {
                message.Value = _full[..i];
                yield return _charWait;
            }
        Done();
    }

    /// <summary>The tap on the chat: the message shows whole and the choice comes up.</summary>
    public void Finish()
    {
        if (!Typing) return;
        _typing?.Stop();
        Done();
    }

    private void Done()
    {
        if (message is not null) message.Value = _full;
        typing?.SetActive(false);
        choice?.SetActive(true);
    }
}
