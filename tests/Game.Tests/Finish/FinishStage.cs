/*
 * Assembles the scene that the finish tests run in and exposes its parts as properties. The
 * constructor creates the host, then the manager, cameras, runners and dress-ups, and finally
 * links them through the gameplay object, the finish trigger and the session hooks. Dress-ups,
 * rows and marks all follow the order of Kinds, which ties an item's index to its row. Tests call
 * ItemsInstantiate themselves, so outfits or links can be changed beforehand. Disposing the stage
 * disposes the host.
 */
using Vestra.Testing;
using Vestra.Game;

namespace Vestra.Game.Tests.Finish;

/// <summary>
/// A headless game scene cut down to what the finish needs: the game manager, the comparison with
/// its screen as the game builds it, and the player's and the opponent's dress-ups for level 1.
/// </summary>
internal sealed class FinishStage : IDisposable
{
    /// <summary>
    /// The position here is the item's index in the outfit and the letter's index in Mark.
    /// Reordering it changes what a string such as "RWWWW" means.
    /// </summary>
    public static readonly itemName[] Kinds = { itemName.dress, itemName.shoes, itemName.hat, itemName.Scarf, itemName.glasses };

    public const float FinishZ = 20f;

    public FinishStage(int playerItems = 5, int enemyItems = 5, int memoryMb = 4096, float frameDelta = HeadlessHost.DefaultFrameDelta,
        float playerZ = 0f, float enemyZ = 0f, Action<VestraPlayerController>? enemy = null)
    {
        // The host comes first because the objects below are created in its runtime. The seed is
        // fixed so that runs repeat, and storage stays in memory.
        Host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 7, DeviceMemoryMb = memoryMb }, frameDelta);
        // Selects index 1 of the dress-ups' leveldata, where DressUp puts the real entry.
        Vestraconstant.currentLevel = 1;
        Manager = new GameObject("GameManager").AddComponent<VestraGameManager>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Power = new GameObject("PowerBar", canvas.Transform).AddComponent<Image>();
        ComparisonScreen = new GameObject("ComparisonScreen", canvas.Transform);
        // Closed from the start, so a test can take an active screen as the sign that the
        // comparison has opened.
        ComparisonScreen.SetActive(false);
        Brain = RunnerRig.BuildCamera();
        // Has a high priority but is inactive, so it takes no part until the finish switches it
        // on.
        ComparisonCamera = RunnerRig.BuildVirtualCamera("ComparisonCamera", priority: 50).GameObject;
        ComparisonCamera.SetActive(false);
        PlayerRunner = RunnerRig.BuildRunner("Player", new Vector3(0f, 0f, playerZ), ShippedContent.Set.Animation).GameObject;
        EnemyRunner = RunnerRig.BuildRunner("Enemy", new Vector3(1f, 0f, enemyZ), ShippedContent.Set.Animation, isAi: true, configure: p =>
        {
            // Start, minimum and maximum are all 1, which holds the opponent in the lane at x = 1,
            // beside the player at 0.
            p.aiMini = p.aiMax = p.Ai_x_startPosition = 1f;
            enemy?.Invoke(p);
        }).GameObject;
        // The runner's first child is its model, and the dress-up goes on that; a runner built
        // without a child would fail here.
        Player = DressUp(PlayerRunner.Transform.GetChild(0).GameObject, playerItems);
        Enemy = DressUp(EnemyRunner.Transform.GetChild(0).GameObject, enemyItems);
        Gameplay = new GameObject("GamePlay").AddComponent<VestraGamePlay>(g =>
        {
            g.levelprogression = Power;
            g.comparisonScreen = ComparisonScreen;
            g.gameplayCamera = Brain.GetComponent<Camera>();
            g._playerObj = PlayerRunner;
            g._enemyObj = EnemyRunner;
        });
        Manager.gameplay = Gameplay;
        var finish = new GameObject("Finish");
        finish.Transform.Position = new Vector3(0f, 1f, FinishZ);
        // The finish hands over to the camera in this list, so a test that clears it gets the
        // missing-camera path.
        Finish = finish.AddComponent<VestraFinishPoint>(f => f.NewCameras.Add(ComparisonCamera));
        SceneShapes.Trigger(finish, new Vector3(8f, 4f, 1f));
        // The full name is needed because this class has a property called ComparisonScreen, which
        // would hide the type.
        Comparison = Vestra.Game.ComparisonScreen.Build(ComparisonScreen, ShippedContent.Set.Wardrobe);
        // Registered last, as it needs the gameplay, the manager and the comparison to exist.
        FinishSessionHooks.Register(Gameplay, Manager, Comparison);
        // A frame passes here so that work due on the first frame is done before a test acts.
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public VestraGamePlay Gameplay { get; }
    public Image Power { get; }
    public GameObject ComparisonScreen { get; }
    public CameraBrain Brain { get; }
    public GameObject ComparisonCamera { get; }
    public VestraFinishPoint Finish { get; }
    public GameObject PlayerRunner { get; }
    public GameObject EnemyRunner { get; }
    public VestraDressUpSelection Player { get; }
    public VestraDressUpSelection Enemy { get; }
    public VestraGameManager Manager { get; }
    public ComaprisonController Comparison { get; }
    public Text PlayerText => Comparison.playerPercentageText!;
    public Text EnemyText => Comparison.enemyPercentageText!;
    public Image PlayerBar => Comparison.playerProgressionFillbar!;
    public Image EnemyBar => Comparison.enemyProgressionFillbar!;

    /// <summary>
    /// Gives the model the first items of Kinds, each with one default, one right and one wrong
    /// piece. A count of 0 makes an empty outfit, and more than the five kinds would run past the
    /// array.
    /// </summary>
    private static VestraDressUpSelection DressUp(GameObject model, int items)
    {
        var level = new VestraCharacter { name = "level 1" };
        for (int i = 0; i < items; i++)
        {
            var kind = Kinds[i];
            level.leveldata.Add(new LevelData
            {
                name = kind.ToString(),
                item_name = kind,
                defultobjects = { Piece(model, kind + " default", true) },
                rightobject = { Piece(model, kind + " right", false) },
                wrongobject = { Piece(model, kind + " wrong", false) },
            });
        }
        var sparkle = Piece(model, "Sparkle", false);
        var dirt = Piece(model, "Dirt", false);
        return model.AddComponent<VestraDressUpSelection>(d =>
        {
            // The filler at index 0 lets the level number be used directly as the index.
            d.leveldata = new List<VestraCharacter> { new() { name = "unused" }, level };
            d.particles = sparkle;
            d.stinkyParticles = dirt;
            d.animationPosition = model.Transform;
        });
    }

    private static GameObject Piece(GameObject model, string name, bool active)
    {
        var piece = new GameObject(name, model.Transform);
        piece.SetActive(active);
        return piece;
    }

    /// <summary>
    /// Throws if the outfit was built with too few items to include the kind.
    /// </summary>
    public static LevelData Item(VestraDressUpSelection dressUp, itemName kind) =>
        dressUp.leveldata[1].leveldata.First(d => d.item_name == kind);

    /// <summary>Marks rows as a run would: 'R' right, 'W' wrong, '-' never picked, one letter per item in order.</summary>
    public void Mark(bool isPlayer, string marks)
    {
        // A dash skips the row but still uses up its place: "R-W" marks the dress right, leaves
        // the shoes unpicked and marks the hat wrong. Rows must exist before this is called, and
        // the string may not be longer than Kinds.
        for (int i = 0; i < marks.Length; i++)
            if (marks[i] != '-') Comparison.ItemCheck(isPlayer, marks[i] == 'R', Kinds[i].ToString());
    }

    public void Dispose() => Host.Dispose();
}
