using Vestra.Game.Tests.Economy;

namespace Vestra.Game.Tests.Progression;

public class SpecialReplyTests
{
    [Fact]
    public void A_special_reply_with_the_video_watched_shows_the_special_text_pays_250_on_landing_and_ends_in_the_complete_panel()
    {
        StoryScene s = null!;
        using var layer = new AdLayer(root => s = new StoryScene(root, StoryScene.Three));
        Prefs.SetInt("Coins", 100);
        s.Stages.LevelComplete();
        layer.Seconds(3.2);
        s.Stages.ChatPanelOpen();
        layer.Seconds(3.1);

        s.Stages.FemaleSpecialTextButton();
        Assert.True(layer.Until(() => s.Stages.currentFemaleText!.Value.Length > 0, 5), "the special reply was never granted");
        Assert.Equal("Hello special 0", s.Stages.currentFemaleText!.Value);
        Assert.Equal(100, Prefs.GetInt("Coins", 0));
        Assert.Equal(1, Prefs.GetInt("StageTextCountKey", 0));
        layer.Seconds(3.1);

        Assert.Equal(350, Prefs.GetInt("Coins", 0));
        Assert.False(s.Stages.chatPanel!.ActiveSelf);
        Assert.True(s.Complete.ActiveSelf);
    }
}
