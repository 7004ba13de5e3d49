using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>
/// The game scene, rebuilt for every level: the camera rig, the two runner characters, the input,
/// the sound controller, the level session and the game manager, and every panel of the level's
/// interface. Panels that other parts fill (power-ups, comparison, reward, progression) are built
/// here as empty holders. The level's session is made here and each feature registers its hooks
/// with it; a hook left unregistered fails the build by name.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public static readonly PaletteColor Sky = new("daySky");

    /// <summary>The runner characters, in the order of the menu's characters: the first one, the one a rewarded video earns, and the one only cash buys.</summary>
    public static readonly (string Name, string Look)[] Runners =
    [
        ("Mia", "player0"),
        ("Zoe", "player1"),
        ("Lily", "player2"),
    ];

    public static void Build(Scene scene, ContentSet content)
    {
        var session = new LevelSession();
        session.RegisterFor(scene);
        var gameplay = new GameObject("GamePlay").AddComponent<VestraGamePlay>(g => g.Session = session);
        var manager = new GameObject("GameManager").AddComponent<VestraGameManager>(m => m.gameplay = gameplay);
        var settings = content.Settings;
        gameplay.levels = LevelTemplates.All(content);
        gameplay.privacyPolicyLink = settings.PrivacyPolicyLink;
        gameplay.storeLinkPrefix = settings.StoreLinkPrefix;

        var brain = RunnerRig.BuildCamera();
        var camera = brain.GetComponent<Camera>()!;
        camera.ClearColor = Sky;
        camera.FieldOfView = 55f;
        gameplay.gameplayCamera = camera;
        var follow = RunnerRig.BuildVirtualCamera("RunnerCamera");
        foreach (var (name, _) in Runners)
        {
            var pc = RunnerRig.BuildRunner("Runner " + name, Vector3.Zero, content.Animation, camera: follow, active: false);
            DroneRig.Attach(pc, content.Animation);
            gameplay.players.Add(pc.GameObject);
        }
        RunnerSessionHooks.Register(gameplay, manager);
        new GameObject("InputManager").AddComponent<VestraInputManager>();
        RaceView.Build(gameplay);

        var (gameSwitches, menuSwitches) = GameSceneInterface.Build(gameplay, manager, content);
        EconomyBuilder.Build(gameplay, manager, content.Animation);
        ProgressionPanelsBuilder.Build(gameplay, manager, content.Story);
        var sound = SoundRig.Build(gameSwitches.VibrationOff, gameSwitches.SoundOff, gameSwitches.MusicOff);
        SoundRig.Vestrasound();
        gameSwitches.Bind(sound);
        menuSwitches.Bind(sound);
        menuSwitches.FollowSavedSwitches();
        FinishRig.Build(gameplay, manager, camera, content);
        Banner(gameplay, manager);
        new GameObject("ComparisonCover").AddComponent<CoveredPanel>(c =>
        {
            c.covered = gameplay.comparisonScreen;
            c.covers.AddRange([gameplay.levelCompletePanel, gameplay.levelFailedPanel, manager.progressionStages?.progressionPanel, manager.progressionStages?.chatPanel]);
        });
        session.EnsureComplete();
    }

    /// <summary>The game banner and the panels it stays out from under.</summary>
    private static void Banner(VestraGamePlay g, VestraGameManager manager)
    {
        var banner = new GameObject("GameBanner").AddComponent<SceneBanner>(b => b.placement = VestraGamePlay.BannerPlacement);
        g.gameBanner = banner;
        BannerCover.On(banner, g.settingsPanel, g.settingMainMenu, g.temperoryWinPanel, g.NotificationPanel, g.loadingPanel, g.restartLoadingPanel,
            manager.progressionStages?.progressionPanel, manager.progressionStages?.chatPanel, g.levelCompletePanel, g.levelFailedPanel);
    }
}
