using System.Numerics;
using Vestra.Engine;
using Vestra.Services;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>
/// The game scene, rebuilt for every level: the camera, the two runner characters, the level
/// session and the game manager, and every panel of the level's interface. Panels that other parts
/// fill (power-ups, comparison, reward, progression) are built here as empty holders.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public static readonly Color Sky = Color.FromHex("#BFE3FF");
    public static readonly Vector3 FollowOffset = new(0f, 5.5f, -8f);

    /// <summary>The runner characters: the first one, and the one a rewarded video earns.</summary>
    public static readonly (string Name, Color Skin)[] Runners =
    [
        ("Mia", new Color(0.96f, 0.8f, 0.69f)),
        ("Zoe", new Color(0.76f, 0.56f, 0.42f)),
    ];

    public static void Build(Scene scene)
    {
        var gameplay = new GameObject("GamePlay").AddComponent<VestraGamePlay>();
        var manager = new GameObject("GameManager").AddComponent<VestraGameManager>(m => m.gameplay = gameplay);
        var settings = GameContent.Settings;
        gameplay.levels = LevelTemplates.All(GameContent.Levels);
        gameplay.privacyPolicyLink = settings.PrivacyPolicyLink;
        gameplay.storeLinkPrefix = settings.StoreLinkPrefix;
        foreach (var (name, skin) in Runners) gameplay.players.Add(RunnerFigure(name, skin));
        gameplay.gameplayCamera = Cameras(gameplay.players[Math.Clamp(Prefs.GetInt(PrefKeys.PlayerNo, 0), 0, Runners.Length - 1)]!);
        GameSceneInterface.Build(gameplay, manager, settings);
    }

    private static GameObject RunnerFigure(string name, Color skin)
    {
        var go = new GameObject("Runner " + name) { Tag = "Player" };
        go.AddComponent<SkinnedBody>(b => b.SkinColor = skin);
        go.SetActive(false);
        return go;
    }

    /// <summary>A point ahead of the runner, so the camera looks down the track rather than at the feet.</summary>
    private static Transform LookTarget(GameObject runner)
    {
        var target = new GameObject("CameraTarget", runner.Transform);
        target.Transform.LocalPosition = new Vector3(0f, 1f, 6f);
        return target.Transform;
    }

    private static Camera Cameras(GameObject runner)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.ClearColor = Sky;
        });
        go.AddComponent<CameraBrain>();
        go.Transform.Position = FollowOffset;
        go.Transform.LookAt(new Vector3(0f, 1f, 4f));
        var follow = new GameObject("FollowCamera").AddComponent<VirtualCamera>(v =>
        {
            v.Follow = runner.Transform;
            v.LookAt = LookTarget(runner);
            v.FollowOffset = FollowOffset;
        });
        follow.Transform.Position = FollowOffset;
        return camera;
    }
}
