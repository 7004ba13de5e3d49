/*
 * Opens the chat of a small story scene, checks the half-typed state, then ends the typing either
 * by waiting or by a tap. Both routes must reach the same final state.
 */
namespace Vestra.Game.Tests.Progression;

/// <summary>The friend's message types out; the reply choice comes when it is whole, or at once on a tap, and "typing..." goes with it.</summary>
public class ChatTypingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_choice_comes_when_the_message_is_typed_or_when_a_tap_finishes_it(bool tap)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var s = new StoryScene(new GameObject("Scene"), StoryScene.Three);
        host.Frame();
        s.Stages.UpdateTexts();
        // Opening the chat starts to retype this text, so the whole message has to be read first.
        string whole = s.Stages.currentMaleText!.Value;
        s.Stages.ChatPanelOpen();
        var chat = s.Stages.chatPanel!.GetComponent<ChatTyping>()!;
        // Three frames of 0.02 s are 0.06 s of typing, too short for the message to be whole.
        host.Frames(3);
        Assert.True(chat.Typing);
        Assert.True(chat.typing!.ActiveSelf);
        Assert.Equal(ChatTyping.TypingText, chat.typingText!.Value);
        Assert.NotEqual(whole, s.Stages.currentMaleText.Value);
        Assert.False(s.Stages.FemaleTextSelectionPanel!.ActiveSelf);

        // No frame runs after the tap, so Finish itself must complete the text and swap the
        // panels.
        if (tap) chat.Finish();
        else host.Seconds(whole.Length * ChatTyping.CharSeconds + 0.1);

        Assert.Equal(whole, s.Stages.currentMaleText.Value);
        Assert.True(s.Stages.FemaleTextSelectionPanel.ActiveSelf);
        Assert.False(chat.typing.ActiveSelf);
        Assert.False(chat.Typing);
    }
}
