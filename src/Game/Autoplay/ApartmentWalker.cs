using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The autoplayer's legs in the apartment: picks an object (by default the cheapest locked one on
/// show whose rest of the price the saved balance covers), walks the avatar there by holding a
/// finger on the on-screen joystick and pushing it the way the spot lies in the view, following the
/// room's route through the doorways, stands on the spot until a locked one is paid, then lets go
/// and is done.
/// </summary>
public sealed class ApartmentWalker(Func<int, InteractableRoomObject?> choose)
{
    /// <summary>The joystick's finger, apart from the one that taps buttons.</summary>
    public const int Finger = 1;
    private const float ArriveDistance = 0.25f;
    private const float Reach = 0.8f;
    /// <summary>How far from a spot's centre the avatar stays clear of it: the square spot and the avatar's box touch at their corners.</summary>
    private const float Clearance = 1.4f;

    private bool _holding, _paying;

    public ApartmentWalker() : this(Cheapest) { }

    /// <summary>A room's pop-up or the item selection screen is up: the walk waits while it is answered.</summary>
    public static bool PanelShowing =>
        RoomManager.Instance?.roomPopUp is { ActiveSelf: true } || ItemSelectionHandler.instance?.itemSelectionScreen is { ActiveSelf: true };

    /// <summary>The avatar stands on the chosen object's spot.</summary>
    public bool Arrived { get; private set; }

    private InteractableRoomObject? _target;
    private Vector2[] _route = [];
    private int _leg;

    /// <summary>True once an object was paid for, or when nothing is left that the balance covers.</summary>
    public bool Done { get; private set; }

    /// <summary>One frame of walking; returns whether the walker used the frame's input.</summary>
    public bool Step(Runtime runtime, bool panelOpen)
    {
        var input = InputState.Of(runtime);
        if (_paying && _target is { } paid && paid.IsUnlocked == 1 && !Done)
        {
            runtime.Log.Debug($"Autoplay paid for {paid.Name}");
            Done = true;
        }
        // The interface follows one finger at a time: the joystick's is lifted a frame before any tap.
        if (Done || panelOpen) return LetGo(input);
        var avatar = GameObject.FindWithTag(InteractableRoomObject.PlayerTag);
        if (_target is null && choose(Prefs.GetInt(PrefKeys.Coins, 0)) is { } next)
        {
            _target = next;
            _paying = next.IsUnlocked != 1;
            _route = next.GetComponentInParent<RoomRoute>(includeInactive: true)?.waypoints ?? [];
            _leg = 0;
        }
        if (avatar is null || _target is null)
        {
            Done = _target is null;
            return false;
        }
        var spot = _target.Transform.Position;
        var goal = _leg < _route.Length ? _route[_leg] : new Vector2(spot.X, spot.Z);
        var here = avatar.Transform.Position;
        var from = new Vector2(here.X, here.Z);
        var ground = Around(from, goal) - from;
        if (ground.Length() <= ArriveDistance)
        {
            if (_leg < _route.Length) _leg++;
            else
            {
                Arrived = true;
                Push(runtime, Vector2.Zero);
            }
            return true;
        }
        Push(runtime, ViewStick(ground));
        return true;
    }

    /// <summary>Puts the finger down on the joystick's centre, then keeps it pushed the given way.</summary>
    public void Push(Runtime runtime, Vector2 stick)
    {
        var joystick = GameObject.FindObjectOfType<Joystick>();
        if (joystick is null) return;
        var ui = UiEventSystem.Of(runtime);
        var canvas = Canvas.RootOf(joystick.GameObject);
        var rect = RectTransform.Of(joystick.GameObject).CanvasRect;
        var centre = ui.CanvasToScreen(canvas, rect.Center);
        var edge = ui.CanvasToScreen(canvas, rect.Center + new Vector2(rect.Width * 0.5f, rect.Height * 0.5f));
        var input = InputState.Of(runtime);
        if (!_holding)
        {
            input.SetTouch(Finger, centre);
            _holding = true;
            return;
        }
        input.SetTouch(Finger, centre + stick * Reach * (edge - centre));
    }

    /// <summary>Lifts the joystick's finger; returns whether it was down.</summary>
    public bool LetGo(InputState input)
    {
        if (!_holding) return false;
        input.EndTouch(Finger);
        _holding = false;
        return true;
    }

    /// <summary>
    /// The point to head for: the goal, or a point beside the first other open spot on the way, so
    /// that walking past does not start paying for it.
    /// </summary>
    private Vector2 Around(Vector2 from, Vector2 goal)
    {
        var way = goal - from;
        float length = way.Length();
        if (length < 1e-4f) return goal;
        var dir = way / length;
        float nearest = float.MaxValue;
        var detour = goal;
        foreach (var o in GameObject.FindObjectsOfType<InteractableRoomObject>())
        {
            if (ReferenceEquals(o, _target) || o.IsUnlocked == 1 || o.interactabelCollider is not { ActiveSelf: true }) continue;
            var c = new Vector2(o.Transform.Position.X, o.Transform.Position.Z);
            float along = Vector2.Dot(c - from, dir);
            if (along <= 0f || along >= length || along >= nearest) continue;
            var off = c - (from + dir * along);
            if (off.Length() >= Clearance) continue;
            nearest = along;
            var side = new Vector2(-dir.Y, dir.X);
            // Pass on the side the spot's centre is not.
            float lean = Vector2.Dot(off, side) < 0f ? -1f : 1f;
            detour = c - side * lean * Clearance * 1.2f;
        }
        return detour;
    }

    /// <summary>The cheapest locked Cash object on show whose rest of the price the balance covers.</summary>
    private static InteractableRoomObject? Cheapest(int balance)
    {
        InteractableRoomObject? best = null;
        foreach (var o in GameObject.FindObjectsOfType<InteractableRoomObject>())
        {
            if (o.IsUnlocked == 1 || o.itemType != ItemType.Cash || o.interactabelCollider is not { ActiveSelf: true }) continue;
            float rest = o.totalUnlockCost - o.cashSpent;
            if (rest > balance || o.Rate <= 0) continue;
            if (best is null || rest < best.totalUnlockCost - best.cashSpent) best = o;
        }
        return best;
    }

    /// <summary>The stick that walks along a ground direction, from the main camera's ground-plane view.</summary>
    private static Vector2 ViewStick(Vector2 ground)
    {
        var forward = Camera.Main?.Transform.Forward ?? Vector3.UnitZ;
        var fwd = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var right = new Vector2(fwd.Y, -fwd.X);
        var dir = Vector2.Normalize(ground);
        return new Vector2(Vector2.Dot(dir, right), Vector2.Dot(dir, fwd));
    }
}
