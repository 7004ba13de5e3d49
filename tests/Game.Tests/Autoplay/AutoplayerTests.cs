/*
 * Lets the Autoplayer loose on small hand-built scenes and records which buttons it clicks. Every
 * button callback adds a word to a list, so the order and number of words show what was pressed.
 * The scenes differ in what covers what, in the scene index they are loaded under, and in how a
 * button answers, which together decide the player's choice.
 */
namespace Vestra.Game.Tests.Autoplay;

public class AutoplayerTests
{
    /// <summary>
    /// Registers the builder under the scene index, loads that scene and runs one frame so the
    /// interface exists before a player is added. The host is handed back undisposed, and each
    /// caller takes it over with a using declaration.
    /// </summary>
    private static (HeadlessHost Host, List<string> Clicks) Menu(Action<GameObject, List<string>> build, int scene = GameScenes.MainMenuIndex)
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        host.Scenes.Register(scene, "Scene", _ => build(GameUi.Canvas("UI", 0), clicks));
        host.Scenes.LoadScene(scene);
        host.Frame();
        return (host, clicks);
    }

    [Fact]
    public void It_presses_only_what_a_finger_can_reach_through_the_hit_test_and_at_a_person_s_pace()
    {
        var (host, clicks) = Menu((canvas, clicks) =>
        {
            // Both buttons are named PlayButton, so the name alone cannot tell them apart. This
            // one is created before the sheet and lies under it; the other is created after and
            // lies on top, so only the hit test separates them.
            GameUi.Button(canvas, "PlayButton", "Covered", new Vector2(400f, 150f), new Vector2(0f, 300f), GameUi.Green, () => clicks.Add("covered"));
            GameUi.Backdrop(canvas, "Sheet", GameUi.Shade);
            GameUi.Button(canvas, "PlayButton", "Open", new Vector2(400f, 150f), new Vector2(0f, -300f), GameUi.Green, () => clicks.Add("open"));
        });
        using var _ = host;
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, Autoplayer.Straight, level: null));
        host.Frames(5);
        Assert.Equal(["open"], clicks);
        // The first wait ends just short of the press interval, so there is still one click. The
        // second crosses it by about 0.1 s, enough for exactly one more.
        host.Seconds(Autoplayer.PressInterval - 0.1);
        Assert.Single(clicks);
        host.Seconds(0.2);
        Assert.Equal(["open", "open"], clicks);
    }

    [Fact]
    public void In_the_menu_it_prefers_the_level_it_was_given_over_play()
    {
        var (host, clicks) = Menu((canvas, clicks) =>
        {
            GameUi.Button(canvas, "PlayButton", "Play", new Vector2(400f, 150f), new Vector2(0f, 300f), GameUi.Green, () => clicks.Add("play"));
            // Both buttons can be reached, so the result depends on the level passed to the player
            // and not on what covers what.
            GameUi.Button(canvas, "Level2", "2", new Vector2(200f, 200f), new Vector2(0f, -300f), GameUi.Purple, () => clicks.Add("level 2"));
        });
        using var _ = host;
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, Autoplayer.Straight, level: 2));
        host.Frames(5);
        Assert.Equal(["level 2"], clicks);
    }

    [Fact]
    public void In_the_game_it_answers_the_rating_prompt_that_covers_the_complete_panel()
    {
        var (host, clicks) = Menu((canvas, clicks) =>
        {
            GameUi.Button(canvas, "ClaimButton", "Claim", new Vector2(400f, 150f), new Vector2(0f, -300f), GameUi.Green, () => clicks.Add("claim"));
            // The backdrop comes after the claim button and covers it, leaving the button of the
            // prompt as the only one a press can reach.
            GameUi.Backdrop(canvas, "RateUsDialog", GameUi.Shade);
            GameUi.Button(canvas, "NotNowBtn", "Not Now", new Vector2(400f, 150f), new Vector2(0f, 300f), GameUi.Purple, () => clicks.Add("not now"));
        }, GameScenes.GameIndex);
        using var _ = host;
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, Autoplayer.Straight, level: null));
        host.Frames(5);
        Assert.Equal(["not now"], clicks);
    }

    /// <summary>
    /// Several seeds are tried because the player's choice between the two buttons may vary with
    /// the seed; the outcome must hold for each.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_claim_that_finds_no_video_is_given_up_for_the_decline(int seed)
    {
        var host = new HeadlessHost(new RuntimeOptions { InMemory = true, Seed = seed });
        using var _ = host;
        var clicks = new List<string>();
        host.Scenes.Register(GameScenes.GameIndex, "Scene", _ =>
        {
            var canvas = GameUi.Canvas("UI", 0);
            var panel = GameUi.Group(canvas, "Panel");
            // Declared before it is assigned because the click callback refers to the button that
            // the same call creates.
            Button? claim = null;
            claim = GameUi.Button(panel, "ClaimButton", "Claim", new Vector2(400f, 150f), new Vector2(0f, -300f), GameUi.Green, () =>
            {
                clicks.Add("claim");
                ButtonNote.ShowInScene(claim!, ButtonNote.NoVideo);
            });
            GameUi.Button(panel, "DeclineButton", "No, thanks", new Vector2(400f, 150f), new Vector2(0f, 300f), GameUi.Purple, () =>
            {
                clicks.Add("decline");
                // Hiding the panel takes both buttons away, so a decline ends the clicking and
                // stays last in the list.
                panel.SetActive(false);
            });
            ButtonNote.Build(GameUi.Canvas("Notes", 10));
        });
        host.Scenes.LoadScene(GameScenes.GameIndex);
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, Autoplayer.Straight, level: null));

        host.Seconds(10);

        Assert.Equal("decline", clicks.LastOrDefault());
        // Zero is allowed because the player may decline straight away. Two claims would mean it
        // tried again after the note said there was no video.
        Assert.InRange(clicks.Count(c => c == "claim"), 0, 1);
    }
}
