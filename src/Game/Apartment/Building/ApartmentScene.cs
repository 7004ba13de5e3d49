using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Builds the apartment scene (build index 1) from the apartment file. The room controllers'
/// manager is built first so that it registers before the room objects wake: an object unlocked
/// in an earlier visit then reaches it from its own waking and the rooms a completed living room
/// opened are open again on entry. The interface, the sound controller and the wallet follow, then
/// the rooms, the camera, the avatar and the camera's trailing and aiming at it.
/// </summary>
public static class ApartmentScene
{
    private static readonly PaletteColor Sky = new("apartmentSky");
    public const string Name = "Apartment";
    public const string AvatarName = "Avatar";

    public static void Build(Scene scene, ContentSet content)
    {
        var layout = content.Apartment;
        var manager = new GameObject("RoomControllersManager").AddComponent<RoomControllersManager>();
        var ui = ApartmentInterface.Build();
        new GameObject("SoundController").AddComponent<SoundController>();
        Wallet(ui);

        ApartmentPieces.Build("Structure", null, layout.Structure);
        var blocking = ApartmentPieces.Build("BlockingArea", null, layout.Blocking);
        var expanded = new GameObject("ExpandedArea");
        var area = new GameObject?[layout.WallPieces.Count + 1];
        for (int i = 0; i < layout.WallPieces.Count; i++) area[i] = ApartmentPieces.Build($"WallPiece{i + 1}", expanded.Transform, layout.WallPieces[i]);
        area[RoomControllersManager.ExpandedShellIndex] = ApartmentPieces.Build("ExpandedShell", expanded.Transform, layout.Shell);

        var rooms = new Dictionary<RoomType, RoomObjectsController>();
        var objects = new Dictionary<string, InteractableRoomObject>(StringComparer.Ordinal);
        foreach (var type in Enum.GetValues<RoomType>())
        {
            var room = new GameObject(type.ToString());
            room.AddComponent<RoomRoute>(r => r.waypoints = [.. layout.Routes[type]]);
            var key = new List<InteractableRoomObject?>();
            var other = new List<InteractableRoomObject?>();
            var all = new List<InteractableRoomObject?>();
            foreach (var entry in layout.InRoom(type))
            {
                var o = RoomObjectBuilder.Build(entry, room.Transform, ui.Labels);
                objects[entry.Name] = o;
                // The cash pad never unlocks, so it cannot count toward the room being complete.
                if (entry.Item == ItemName.Cash50) continue;
                (entry.Key ? key : other).Add(o);
                all.Add(o);
            }
            rooms[type] = room.AddComponent<RoomObjectsController>(c =>
            {
                c.unlockRoomItems = key.ToArray();
                c.otherItems = other.ToArray();
                c.AllItems = all.ToArray();
            });
        }

        manager.LivingRoom = rooms[RoomType.LivingRoom];
        manager.Kitchen = rooms[RoomType.Kitchen];
        manager.Washroom = rooms[RoomType.Washroom];
        manager.Gym = rooms[RoomType.Gym];
        manager.GamingArea = rooms[RoomType.GamingRoom];
        manager.wall = objects[layout.Objects.First(o => o.Room == RoomType.LivingRoom && o.Item == ItemName.Wall).Name];
        manager.unusedAreas = [new UnusedAreas { Area = [blocking] }];
        manager.expandableAreas = [new ExpandableAreas { Area = area }];

        var camera = Camera(layout);
        var avatar = Avatar(content, ui.Joystick);
        camera.AddComponent<CameraFollow>(f =>
        {
            f.target = avatar.Transform;
            f.offset = layout.CameraOffset;
        });
        camera.AddComponent<CameraLookAt>(l => l.lookAtPos = avatar.Transform);
        ui.Labels.AddComponent<TagLayout>(l =>
        {
            l.avatar = avatar.Transform;
            l.keepClear.AddRange(ui.KeepClear);
        });

        var roomManager = new GameObject("RoomManager").AddComponent<RoomManager>(m =>
        {
            m.loadingPanel = ui.LoadingPanel;
            m.roomPopUp = ui.PopUp;
            m.banner = Banner(ui);
        });
        ui.BackButton.OnClick.AddListener(roomManager.GamePlayButton);
    }

    /// <summary>The apartment's banner, down under the first-visit pop-up, the item choice over the stick and the loading screen.</summary>
    private static SceneBanner Banner(ApartmentInterface ui)
    {
        var banner = new GameObject("RoomBanner").AddComponent<SceneBanner>(b => b.placement = RoomManager.BannerPlacement);
        BannerCover.On(banner, ui.PopUp, ui.Selection.itemSelectionScreen, ui.LoadingPanel);
        return banner;
    }

    /// <summary>
    /// Sets up the coin flight and the cash read-out. MovingCash gets a start point, the cash bar
    /// as destination and a template for the coin image; TestingCash comes second because it takes
    /// the flight as a reference.
    /// </summary>
    private static void Wallet(ApartmentInterface ui)
    {
        var start = new GameObject("CoinStart", ui.Hud.Transform);
        // Anchors and pivot at 0.5 with a zero offset put the start in the centre of the HUD.
        RectTransform.Of(start).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10f, 10f), new(0f, 0f));
        var coin = new Template("Coin", () =>
        {
            var go = new GameObject("Coin");
            RectTransform.Of(go).SizeDelta = new Vector2(80f, 80f);
            go.AddComponent<Image>(i => i.Sprite = "coin");
            return go;
        });
        var flight = new GameObject("MovingCash").AddComponent<MovingCash>(m =>
        {
            m.coinTemplate = coin;
            m.startPosition = start;
            m.destination = ui.CashBar.Transform;
            m.overlayCanvas = ui.Hud.GetComponent<Canvas>();
            m.movingCashParent = ui.Hud;
            m.cashBar = ui.CashBar;
        });
        new GameObject("TestingCash").AddComponent<TestingCash>(t =>
        {
            t.cashText = ui.CashText;
            t.movingCash = flight;
        });
    }

    /// <summary>The main camera at its offset from the avatar's start, looking at it; it trails and aims at the avatar once that exists.</summary>
    private static GameObject Camera(ApartmentLayout layout)
    {
        var main = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        main.Transform.SetPositionAndRotation(layout.AvatarStart + layout.CameraOffset, Rotation.LookRotation(-layout.CameraOffset));
        main.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.ClearColor = Sky;
        });
        return main;
    }

    private static GameObject Avatar(ContentSet content, Joystick joystick)
    {
        var layout = content.Apartment;
        var avatar = new GameObject(AvatarName) { Tag = InteractableRoomObject.PlayerTag };
        avatar.Transform.Position = layout.AvatarStart;
        var controller = avatar.AddComponent<CharacterController>(c =>
        {
            c.Height = 1.6f;
            c.Radius = 0.3f;
            c.Center = new Vector3(0f, 0.8f, 0f);
        });
        var body = new GameObject("Body", avatar.Transform);
        var animator = body.AddComponent<Animator>(a => a.Table = content.Animation.Table(AnimationLibrary.AvatarTable));
        body.AddComponent<SkinnedBody>();
        // The avatar is the runner the player runs the levels as, dressed as it starts the next level.
        int runner = Math.Clamp(Vestraconstant.getPref(PrefKeys.PlayerNo), 0, GameScene.Runners.Length - 1);
        FinishRig.Dress(avatar, GameScene.Runners[runner].Look, FinishRig.ItemsByLevel(content.Levels), content);
        avatar.AddComponent<CharacterLocomotion>(l =>
        {
            l.characterController = controller;
            l.characterVisual = body.Transform;
            l.moveJoystick = joystick;
            l.animator = animator;
            l.walkSpeed = 4f;
        });
        return avatar;
    }
}
