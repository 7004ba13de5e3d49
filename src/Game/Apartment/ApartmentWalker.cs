using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The autoplayer's legs in the apartment: picks the cheapest locked object on show whose rest of
/// the price the saved balance covers, walks the avatar there with the keyboard stick (as a person
/// holding an arrow key would, relative to the view), stands on the spot until it is paid, then is done.
/// </summary>
public sealed class ApartmentWalker
{
    private const float ArriveDistance = 0.25f;

    private InteractableRoomObject? _target;

    /// <summary>True once an object was paid for, or when nothing is left that the balance covers.</summary>
    public bool Done { get; private set; }

    /// <summary>The object being walked to or paid for.</summary>
    public InteractableRoomObject? Target => _target;

    /// <summary>One frame of walking; returns whether the walker still wants the avatar.</summary>
    public bool Step(Runtime runtime, bool panelOpen)
    {
        var input = InputState.Of(runtime);
        if (Done || panelOpen)
        {
            input.SetStick(Vector2.Zero);
            return false;
        }
        if (_target is { } paid && paid.IsUnlocked == 1)
        {
            runtime.Log.Debug($"Autoplay paid for {paid.Name}");
            input.SetStick(Vector2.Zero);
            Done = true;
            return false;
        }
        var avatar = GameObject.FindWithTag(InteractableRoomObject.PlayerTag);
        _target ??= Cheapest(Prefs.GetInt(PrefKeys.Coins, 0));
        if (avatar is null || _target is null)
        {
            Done = _target is null;
            return false;
        }
        var offset = _target.Transform.Position - avatar.Transform.Position;
        var ground = new Vector2(offset.X, offset.Z);
        if (ground.Length() <= ArriveDistance)
        {
            input.SetStick(Vector2.Zero);
            return true;
        }
        input.SetStick(ViewStick(ground));
        return true;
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
