/*
 * Builds the story's panels out of widgets and hands the references to a ProgressionStages
 * component, which drives them at run time. Build creates two sibling panels, puts the component
 * on an active object beside them, and lets BuildProgression and BuildChat fill the panels. Those
 * two bind buttons to the component's methods and write its fields, so it has to exist before they
 * run. Both panels end up hidden, and the component is stored on the manager. BuildMainMenuBar
 * fills in only the stage list, the title and the menu fill, and the component skips widgets it
 * was not given.
 */
using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The story panels: in the game scene the relationship bar, the stage unlock and the chat with its
/// avatars, bubbles and replies; in the main menu the bar's copy with the stage title.
/// </summary>
public static class ProgressionPanelsBuilder
{
    /// <summary>
    /// Also sets the heart's path: its end points lie at half this width either side of the bar's
    /// middle, -380 and 380, so bar and heart stay in step.
    /// </summary>
    public const float BarWidth = 760f;

    /// <summary>The stage plate's tint, a light lilac the title reads on.</summary>
    public static readonly PaletteColor StageTint = new("stageTint");

    /// <summary>
    /// Builds the game scene's story panels into the level session's interface, just below its
    /// complete panel: over the run's buttons, under the panel that ends a chat, clear of the balance bar.
    /// </summary>
    public static ProgressionStages Build(VestraGamePlay gameplay, VestraGameManager manager, StoryFile story)
    {
        var complete = gameplay.levelCompletePanel;
        // Sharing the complete panel's parent lets sibling order decide what is drawn on top. With
        // no complete panel, or one without a parent, the story gets a screen of its own.
        var canvas = complete?.Transform.Parent?.GameObject ?? DialogWidgets.Screen(null, "StoryCanvas", 0, null);
        var progressionPanel = Panel(canvas, "StoryProgressionPanel");
        var chatPanel = Panel(canvas, "ChatPanel");
        if (complete is not null)
        {
            // Read before either panel moves, because each insertion pushes the complete panel up.
            // With it at 5, the progression panel takes 5, the chat takes 6 and the complete panel
            // ends at 7.
            int below = complete.Transform.GetSiblingIndex();
            progressionPanel.Transform.SetSiblingIndex(below);
            chatPanel.Transform.SetSiblingIndex(below + 1);
        }
        // On an object of its own that stays active, so the progression starts (and loads its saved values) with the scene.
        var stages = new GameObject("ProgressionStages", canvas.Transform).AddComponent<ProgressionStages>(p => p.stage = story.Stages);
        BuildProgression(progressionPanel, stages, story);
        BuildChat(chatPanel, stages, story);
        var storyLevel = StoryLevelBadge(progressionPanel);
        // The story counts its levels from the first one told.
        stages.GameObject.AddComponent<LevelControllerTemp>(l =>
        {
            l.progressionStages = stages;
            l.levelText = storyLevel;
            // Only the value for a first run: the controller's Start passes it to Prefs as the
            // default, so a saved count replaces it.
            l.levelNum = 1;
        });
        // LevelControllerTemp.LevelComplete opens the first panel, and ChatPanelOpen later swaps
        // it for the second.
        progressionPanel.SetActive(false);
        chatPanel.SetActive(false);
        manager.progressionStages = stages;
        return stages;
    }

    /// <summary>The main menu's copy of the bar, filled to the saved progress a second after the menu opens.</summary>
    public static ProgressionStages BuildMainMenuBar(GameObject parent, Vector2 position, StoryFile story)
    {
        var plate = DialogWidgets.Box(parent, "StageBar", new(BarWidth + 120, 190), position, GameUi.Paper, "panel");
        var title = DialogWidgets.Label(plate, "StageTitle", "", new(BarWidth, 70), new(0, 45), 46f, bold: true);
        // Shifted right by 30, so the bar starts at -350 on the plate and the heart, centred at
        // -390, sits at its left end.
        var fill = Bar(plate, new(30, -35), out _);
        DialogWidgets.Box(plate, "Heart", new(84, 84), new(-BarWidth / 2 - 10, -35), StoryColors.Bar, "heart");
        return plate.AddComponent<ProgressionStages>(p =>
        {
            p.stage = story.Stages;
            p.currentStageText = title;
            // Only this menu field is set, so FillBarMainMenu animates here; in the game scene the
            // field stays null and the same call does nothing.
            p.progressionBarFill_MainMenu = fill;
        });
    }

    /// <summary>A round avatar with the character's initial.</summary>
    private static void Avatar(GameObject parent, string name, string character, Vector2 position, Color color, float size = 110f)
    {
        var avatar = DialogWidgets.Box(parent, name, new(size, size), position, color, "circle");
        // An empty character name gives a blank avatar, where slicing its first letter would
        // throw.
        var initial = GameUi.Label(avatar, "Initial", character.Length > 0 ? character[..1] : "", new(size, size), Vector2.Zero, size * 0.5f, Color.White, bold: true);
    }

    /// <summary>The story's own level count, in a pill over the stage title.</summary>
    private static Text StoryLevelBadge(GameObject panel)
    {
        var pill = DialogWidgets.Box(panel, "StoryLevel", new(320, 90), new(0, 590), StoryColors.BarBack, "pill");
        pill.GetComponent<Image>()!.RaycastTarget = false;
        GameUi.Label(pill, "StoryLevelCaption", "LEVEL", new(170, 70), new(-55, 0), 44f, StoryColors.Hint, bold: true);
        // Shown until LevelControllerTemp writes its own count over it on Start.
        return GameUi.Label(pill, "StoryLevelNumber", "1", new(110, 70), new(95, 0), 56f, Color.White, bold: true);
    }

    private static GameObject Panel(GameObject canvas, string name)
    {
        var panel = new GameObject(name, canvas.Transform);
        // Stretched over the parent, then made 260 shorter and moved down 130: the bottom edge
        // stays on the parent's and the top edge lies 260 lower.
        RectTransform.Of(panel).Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, -260), new(0, -130));
        panel.AddComponent<Image>(i => i.Color = StoryColors.Backdrop.WithAlpha(0.94f));
        return panel;
    }

    private static Image Bar(GameObject parent, Vector2 position, out GameObject back)
    {
        back = DialogWidgets.Box(parent, "BarBack", new(BarWidth, 56), position, StoryColors.BarBack, "pill");
        var fill = DialogWidgets.Box(back, "BarFill", new(BarWidth, 56), Vector2.Zero, StoryColors.Bar, "pill").GetComponent<Image>()!;
        // A filled image is cut off by FillAmount and not resized, so progress 50 shows the left
        // half at 0.5 and the pill keeps its shape.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    private static void BuildProgression(GameObject panel, ProgressionStages stages, StoryFile story)
    {
        // The unlock moves the plate to local heights 223 and 0, so 0 is where it rests.
        var holder = DialogWidgets.Box(panel, "StageHolder", new(820, 150), new(0, 420), Color.White with { A = 0f });
        holder.GetComponent<Image>()!.RaycastTarget = false;
        var plate = DialogWidgets.Box(holder, "StagePlate", new(820, 150), Vector2.Zero, DialogWidgets.PanelColor, "panel");
        // The fade goes clear and back to opaque during the unlock, so it lies under the title.
        var fade = DialogWidgets.Box(plate, "StageFade", new(820, 150), Vector2.Zero, StageTint, "panel");
        fade.GetComponent<Image>()!.RaycastTarget = false;
        var title = DialogWidgets.Label(plate, "StageTitle", "", new(780, 110), Vector2.Zero, 70f, bold: true);
        // A clear parent for both avatars and the heart, so the unlock can scale and shake them as
        // one.
        var relation = DialogWidgets.Box(panel, "Relation", new(420, 320), new(0, 110), Color.White with { A = 0f });
        Avatar(relation, "FriendAvatar", story.Friend, new(-100, 0), StoryColors.FriendAvatar, 180f);
        Avatar(relation, "PlayerAvatar", story.Player, new(100, 0), StoryColors.PlayerAvatar, 180f);
        DialogWidgets.Box(relation, "Heart", new(120, 120), new(0, 90), StoryColors.Bar, "heart");
        var fill = Bar(panel, new(0, -170), out var back);
        // An object with no image that marks where the heart stands at 0; CalculatePosition blends
        // between this and HeartFull, so progress 25 puts the heart a quarter of the way along.
        var empty = new GameObject("HeartEmpty", back.Transform);
        empty.Transform.LocalPosition = new Vector3(-BarWidth / 2, 0, 0);
        var full = new GameObject("HeartFull", back.Transform);
        full.Transform.LocalPosition = new Vector3(BarWidth / 2, 0, 0);
        // Created after the fill under the same parent, so the heart is drawn over the bar.
        var heart = DialogWidgets.Box(back, "HeartMarker", new(96, 96), new(-BarWidth / 2, 0), Color.White, "heart");
        GameUi.Label(panel, "BarHint", "Every win brings you closer", new(BarWidth, 60), new(0, -260), 40f, StoryColors.Hint);
        var (cont, caption) = DialogWidgets.Button(panel, "StoryContinueButton", "Continue", new(520, 140), new(0, -420), GameUi.Green);
        caption.FontSize = 60f;
        cont.OnClick.AddListener(stages.ConinueButton);
        // FillEnded shows it a second after a bar short of 100 has filled; a full bar runs the
        // unlock, which opens the chat without a press.
        cont.GameObject.SetActive(false);
        stages.progressionPanel = panel;
        stages.currentStageText = title;
        stages.progressionBarFill = fill;
        stages.movingImage = RectTransform.Of(heart);
        // Order matters: index 0 is the empty end, where EmptyBar sends the heart back, and index
        // 1 the full one.
        stages.heartImagePositions = [empty.Transform, full.Transform];
        stages.continueButton = cont.GameObject;
        stages.stagePanelImage = plate;
        stages.stagePanelImageForFade = fade;
        stages.relationPanelImage = RectTransform.Of(relation);
    }

    private static void BuildChat(GameObject panel, ProgressionStages stages, StoryFile story)
    {
        var header = DialogWidgets.Box(panel, "ChatHeader", new(1000, 150), new(0, 560), DialogWidgets.PanelColor, "panel");
        Avatar(header, "Avatar", story.Friend, new(-400, 0), StoryColors.FriendAvatar);
        DialogWidgets.Label(header, "Name", story.Friend, new(500, 70), new(-70, 20), 54f, bold: true).Alignment = TextAlignment.MiddleLeft;
        var typing = DialogWidgets.Label(header, "Typing", "typing...", new(500, 50), new(-70, -35), 36f);
        typing.Alignment = TextAlignment.MiddleLeft;
        typing.Color = DialogWidgets.Accent;
        typing.GameObject.AddComponent<TypewriterEffect>(t => t.textComponent = typing);

        Avatar(panel, "FriendAvatar", story.Friend, new(-430, 300), StoryColors.FriendAvatar);
        var friendBubble = DialogWidgets.Box(panel, "FriendBubble", new(700, 220), new(-30, 300), StoryColors.FriendBubble, "panel");
        var male = DialogWidgets.Label(friendBubble, "Message", "", new(660, 200), Vector2.Zero, 44f);
        Avatar(panel, "PlayerAvatar", story.Player, new(430, 20), StoryColors.PlayerAvatar);
        var playerBubble = DialogWidgets.Box(panel, "PlayerBubble", new(700, 200), new(30, 20), StoryColors.PlayerBubble, "panel");
        // Stays empty until a reply is chosen; UpdateTexts clears it again when the next messages
        // are loaded.
        var female = DialogWidgets.Label(playerBubble, "Reply", "", new(660, 180), Vector2.Zero, 44f);
        playerBubble.AddComponent<TextBacking>(b => b.text = female);

        var choice = new GameObject("ReplyChoice", panel.Transform);
        RectTransform.Of(choice).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(1000, 520), new(0, -430));
        GameUi.Label(choice, "Prompt", "Reply to " + story.Friend, new(900, 60), new(0, 210), 42f, Color.White, bold: true);
        var (simple, _) = DialogWidgets.Button(choice, "SimpleReply", "", new(940, 170), new(0, 90), DialogWidgets.PanelColor);
        var simpleText = DialogWidgets.Label(simple.GameObject, "Text", "", new(880, 150), Vector2.Zero, 42f);
        var (special, _) = DialogWidgets.Button(choice, "SpecialReply", "", new(940, 190), new(0, -115), StoryColors.Special);
        // Narrower than the simple reply's text and moved left, so it ends at 290 and the video
        // badge, starting at 295, has room.
        var specialText = GameUi.Label(special.GameObject, "Text", "", new(700, 170), new(-60, 0), 42f, Color.White, bold: true);
        DialogWidgets.Box(special.GameObject, "VideoBadge", new(90, 70), new(340, 22), Color.White, "video");
        // Built from the same constant that RewardFemaleSpecialText pays out, so the label and the
        // coins agree.
        var payout = GameUi.Label(special.GameObject, "Payout", "+" + ProgressionStages.SpecialReplyReward, new(140, 50), new(340, -45), 38f, Color.White, bold: true);
        simple.OnClick.AddListener(stages.FemaleSimpleTextButton);
        ButtonNote.GuardVideo(special, stages.FemaleSpecialTextButton);
        // The special reply drops the choice to -2000; this returns it to the height it woke at
        // whenever it is enabled.
        choice.AddComponent<ReplyChoiceReset>();
        choice.SetActive(false);
        // Has to sit on the panel itself, because ChatPanelOpen looks for it there and shows the
        // choice at once if it finds none.
        var chat = panel.AddComponent<ChatTyping>(c =>
        {
            c.message = male;
            c.typing = typing.GameObject;
            c.typingText = typing;
            c.choice = choice;
        });
        // A tap anywhere on the chat that no button takes finishes the message.
        panel.AddComponent<Button>().OnClick.AddListener(chat.Finish);

        stages.chatPanel = panel;
        // The same label ChatTyping types into: UpdateTexts must put the message here before the
        // chat opens, as Begin takes the label's text as the whole message.
        stages.currentMaleText = male;
        stages.currentFemaleText = female;
        stages.currentFemaleSimpleText = simpleText;
        stages.currentFemaleSpecialText = specialText;
        stages.FemaleTextSelectionPanel = choice;
    }
}
