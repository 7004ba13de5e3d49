/*
 * Builds by hand the part of a game scene that the story needs. The constructor lays out a wallet
 * scene, adds the panels and labels, wires them into a ProgressionStages component, hands that to
 * the manager and then attaches the typing to the chat panel. Tests pass in stages made by Stage
 * or Three, whose texts name their stage and index so that a check can tell which message was
 * shown. A host must be running before the scene is built.
 */
using Vestra.Game.Tests.Economy;

namespace Vestra.Game.Tests.Progression;

/// <summary>A game scene's progression: the stages, their panels and texts, and the wallet the special reply pays into.</summary>
internal sealed class StoryScene
{
    public StoryScene(GameObject root, params Stage[] stages)
    {
        Wallet = new WalletScene(root);
        Complete = new GameObject("LevelComplete", root.Transform);
        // Starts closed, so an active panel later means that the chat really ended in the win.
        Complete.SetActive(false);
        Wallet.Gameplay.levelCompletePanel = Complete;
        Wallet.Gameplay.restartButton = new GameObject("Restart", root.Transform);
        var canvas = Wallet.Canvas.GameObject;
        GameObject Panel(string name, bool active)
        {
            var go = new GameObject(name, canvas.Transform);
            RectTransform.Of(go);
            go.SetActive(active);
            return go;
        }
        Text Label(string name) => new GameObject(name, canvas.Transform).AddComponent<Text>();
        var progressionPanel = Panel("Progression", true);
        var empty = Panel("HeartEmpty", true);
        // The two hearts mark the ends of the moving heart's path, 800 apart and centred on 0, so
        // half progress lands on x 0.
        empty.Transform.LocalPosition = new Vector3(-400f, 0f, 0f);
        var full = Panel("HeartFull", true);
        full.Transform.LocalPosition = new Vector3(400f, 0f, 0f);
        var title = Panel("Title", true);
        var fade = Panel("TitleFade", true);
        fade.AddComponent<Image>();
        Stages = new GameObject("Stages", root.Transform).AddComponent<ProgressionStages>(p =>
        {
            p.stage = stages.ToList();
            p.currentStageText = Label("StageTitle");
            p.currentMaleText = Label("Male");
            p.currentFemaleText = Label("Female");
            p.currentFemaleSimpleText = Label("Simple");
            p.currentFemaleSpecialText = Label("Special");
            p.progressionBarFill = Panel("Fill", true).AddComponent<Image>();
            p.progressionBarFill_MainMenu = Panel("MenuFill", true).AddComponent<Image>();
            p.movingImage = RectTransform.Of(Panel("Heart", true));
            // The order matters: first the position for an empty bar, then the one for a full bar.
            p.heartImagePositions = [empty.Transform, full.Transform];
            p.progressionPanel = progressionPanel;
            // The chat, the choice and the continue button start closed, so tests can watch the
            // story open them.
            p.chatPanel = Panel("Chat", false);
            p.FemaleTextSelectionPanel = Panel("Choice", false);
            p.continueButton = Panel("Continue", false);
            p.stagePanelImage = title;
            p.stagePanelImageForFade = fade;
            p.relationPanelImage = RectTransform.Of(Panel("Relation", true));
        });
        Wallet.Manager.progressionStages = Stages;
        var typing = Label("Typing");
        // Added after the stages exist, because it shares their message text and their choice
        // panel: it types into the same Text that the stages fill.
        Stages.chatPanel!.AddComponent<ChatTyping>(c =>
        {
            c.message = Stages.currentMaleText;
            c.typing = typing.GameObject;
            c.typingText = typing;
            c.choice = Stages.FemaleTextSelectionPanel;
        });
    }

    public WalletScene Wallet { get; }
    public ProgressionStages Stages { get; }
    public GameObject Complete { get; }

    /// <summary>
    /// The three arrays have the same length, so one message index picks a matching line from each.
    /// A count of 0 gives empty arrays.
    /// </summary>
    public static Stage Stage(string name, int messages) => new()
    {
        name = name,
        maleMessage = Enumerable.Range(0, messages).Select(i => $"{name} says {i}").ToArray(),
        femaleSimpleMessages = Enumerable.Range(0, messages).Select(i => $"{name} simple {i}").ToArray(),
        femaleSpecialMessages = Enumerable.Range(0, messages).Select(i => $"{name} special {i}").ToArray(),
    };

    /// <summary>
    /// Two, three and two messages make a win worth 50, 33 and 50 of the bar. Each read builds new
    /// stages, so tests share no state through them.
    /// </summary>
    public static Stage[] Three => [Stage("Hello", 2), Stage("Friends", 3), Stage("Party", 2)];
}
