using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>
/// What the game scene needs for dressing up and the finish: the opponent runner, every runner's
/// outfits from the wardrobe, the target-outfit model with the camera that alone sees it, and the
/// comparison with its screen.
/// </summary>
public static class FinishRig
{
    /// <summary>The layer of the target-outfit model: only its own camera draws it.</summary>
    public const int DemoLayer = 8;
    public static readonly Vector3 OpponentStart = new(DressSection.RivalLane, 0f, 0f);
    public static readonly Vector3 DemoPlace = new(0f, -60f, 0f);
    public static readonly PaletteColor DemoBackground = new("lilac");

    public static void Build(VestraGamePlay gameplay, VestraGameManager manager, Camera mainCamera, ContentSet content)
    {
        var items = ItemsByLevel(content.Levels);
        for (int i = 0; i < gameplay.players.Count; i++)
            if (gameplay.players[i] is { } runner) Dress(runner, GameScene.Runners[i].Look, items, content);
        gameplay._enemyObj = Opponent(items, content);
        Demo(gameplay, mainCamera, items, content);
        var comparison = ComparisonScreen.Build(gameplay.comparisonScreen!, content.Wardrobe);
        manager.comaprisonController = comparison;
        FinishSessionHooks.Register(gameplay, manager, comparison);
    }

    /// <summary>The dress items of every level, indexed by level number; null where a level has none.</summary>
    public static List<IReadOnlyList<itemName>?> ItemsByLevel(IReadOnlyList<LevelFile?> levels)
    {
        var items = new List<IReadOnlyList<itemName>?>(levels.Count);
        foreach (var level in levels) items.Add(level?.Section<DressSection>()?.Items);
        return items;
    }

    /// <summary>
    /// Paints the runner's visible model (its first child) in the character's colours and dresses it
    /// for every level; the level being played or next to be played keeps its default pieces on.
    /// </summary>
    public static VestraDressUpSelection Dress(GameObject runner, string characterId, IReadOnlyList<IReadOnlyList<itemName>?> items, ContentSet content, bool isDemo = false)
    {
        var look = content.Characters[characterId];
        var body = runner.Transform.GetChild(0).GameObject;
        if (body.GetComponent<SkinnedBody>() is { } skin) look.Paint(skin);
        return OutfitRig.Dress(body, look, items, content.Wardrobe, isDemo);
    }

    /// <summary>
    /// The rival: a runner tagged "Enemy" that wanders its lanes. Its AI controller sits on a child,
    /// not on the collider's object, so the pick-ups dress it as the opponent and mark its rows.
    /// </summary>
    private static GameObject Opponent(IReadOnlyList<IReadOnlyList<itemName>?> items, ContentSet content)
    {
        var pc = RunnerRig.BuildRunner("Opponent", OpponentStart, content.Animation, isAi: true, configure: p =>
        {
            p.Ai_x_startPosition = OpponentStart.X;
            p.aiMini = OpponentStart.X - VestraPlayerController.DefaultMaxXPosition;
            p.aiMax = OpponentStart.X + VestraPlayerController.DefaultMaxXPosition;
        });
        var outfit = Dress(pc.GameObject, "opponent", items, content);
        new GameObject("OpponentAI", pc.Transform).AddComponent<VestraCustomAiController>(a =>
        {
            a.pc = pc;
            a.aidressUp = outfit;
        });
        return pc.GameObject;
    }

    /// <summary>The target-outfit model, far below the track on its own layer, and the camera that paints the start panel's picture.</summary>
    private static void Demo(VestraGamePlay gameplay, Camera mainCamera, IReadOnlyList<IReadOnlyList<itemName>?> items, ContentSet content)
    {
        var root = new GameObject("TargetModel");
        root.Transform.Position = DemoPlace;
        root.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
        var body = new GameObject("Character", root.Transform);
        body.AddComponent<Animator>();
        body.AddComponent<SkinnedBody>();
        Dress(root, "demo", items, content, isDemo: true);
        SetLayer(root.Transform, DemoLayer);
        var lens = new GameObject("TargetCamera");
        lens.Transform.Position = DemoPlace + new Vector3(0f, 1.05f, -2.9f);
        lens.Transform.Rotation = Rotation.LookRotation(new Vector3(0f, 0.95f, 0f) + DemoPlace - lens.Transform.Position);
        var camera = lens.AddComponent<Camera>(c =>
        {
            c.CullingMask = Camera.LayerBit(DemoLayer);
            c.ClearColor = DemoBackground;
            c.FieldOfView = 40f;
        });
        mainCamera.CullingMask &= ~Camera.LayerBit(DemoLayer);
        if (gameplay.rawImagematchModel is not { } picture) return;
        picture.GetComponent<RawImage>()!.Source = camera;
        picture.SetActive(true);
        new GameObject("TargetModelSwitch").AddComponent<TargetModelSwitch>(s =>
        {
            s.picture = picture;
            s.model = root;
            s.lens = lens;
        });
        foreach (var placeholder in new[] { "Placeholder", "PlaceholderText" })
            picture.Transform.Parent?.Children.FirstOrDefault(c => c.Name == placeholder)?.GameObject.SetActive(false);
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
