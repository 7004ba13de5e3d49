/*
 * Works out a camera position and a look-at point from the top of the player's runner plus the
 * offsets of the chosen preset, and applies them in Place. LateUpdate does this each frame once
 * Register has filled m_Transform, and ResetCamera takes the same path without smoothing. The
 * three preset arrays are indexed by the enum's number, so they must keep its order and length.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Places its camera relative to the player's runner by one of five angle presets, snapping or
/// smoothing. It runs after every other update, so it sees the runner's position of the same frame.
/// With the lateral lock the camera ignores the runner's sideways moves.
/// </summary>
public sealed class VestraCameraManager : Behaviour
{
    public enum CameraAnglePreset
    {
        Behind = 0,
        Overhead = 1,
        Side = 2,
        FirstPerson = 3,
        Custom = 4,
    }

    /// <summary>
    /// Multiplying by this drops x and keeps y and z: a runner at (2, 1, 30) is framed as if at (0,
    /// 1, 30).
    /// </summary>
    public static readonly Vector3 k_CenteredScale = new(0f, 1f, 1f);

    /// <summary>Framed while the player's runner cannot be reached.</summary>
    public static readonly Vector3 NoPlayerPosition = new(0f, 1f, 0f);

    public CameraAnglePreset m_CameraAnglePreset = CameraAnglePreset.Behind;
    public Vector3 m_Offset;
    public Vector3 m_LookAtOffset;
    public bool m_LockCameraPosition;
    public bool m_SmoothCameraFollow;
    public float m_SmoothCameraFollowStrength = 10f;

    public readonly Vector3[] m_PresetOffsets =
    {
        new(0f, 5f, -9f),
        new(0f, 9f, -5f),
        new(5f, 5f, -8f),
        new(0f, 1f, 0f),
        Vector3.Zero,
    };

    public readonly Vector3[] m_PresetLookAtOffsets =
    {
        new(0f, 2f, 6f),
        new(0f, 0f, 4f),
        new(-0.5f, 1f, 2f),
        new(0f, 1f, 2f),
        Vector3.Zero,
    };

    public readonly bool[] m_PresetLockCameraPosition = { false, false, true, false, false };

    public Transform? m_Transform;

    private static GameSingleton<VestraCameraManager> _instance;

    /// <summary>The one live manager, or null.</summary>
    public static VestraCameraManager? Instance => _instance.Value;

    protected override void Awake() => Register();

    protected override void OnEnable() => Register();

    /// <summary>Places the camera at once, whatever the smoothing says.</summary>
    public void ResetCamera() => Place(smooth: false, 0f);

    protected override void LateUpdate()
    {
        if (m_Transform is not null) Place(m_SmoothCameraFollow, Time.DeltaTime);
    }

    public Vector3 GetCameraOffset() => m_PresetOffsets[PresetIndex] + m_Offset;

    public Vector3 GetCameraLookAtOffset() => m_PresetLookAtOffsets[PresetIndex] + m_LookAtOffset;

    /// <summary>
    /// Either source can lock, so m_LockCameraPosition cannot lift the lock that the Side preset
    /// brings.
    /// </summary>
    public bool GetCameraLockStatus() => m_LockCameraPosition || m_PresetLockCameraPosition[PresetIndex];

    public Vector3 GetPlayerPosition()
    {
        var p = PlayerPosition();
        return GetCameraLockStatus() ? p * k_CenteredScale : p;
    }

    /// <summary>
    /// A number outside the enum is clamped rather than failing on the arrays: 7 becomes 4, Custom,
    /// whose preset offsets are zero.
    /// </summary>
    private int PresetIndex => Math.Clamp((int)m_CameraAnglePreset, 0, m_PresetOffsets.Length - 1);

    private void Register()
    {
        // A second manager destroys its whole object and returns before m_Transform is set, so its
        // LateUpdate does nothing.
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _instance.Set(this);
        m_Transform = Transform;
    }

    private void Place(bool smooth, float dt)
    {
        var t = Transform;
        var p = GetPlayerPosition();
        var offset = GetCameraOffset();
        var goal = p + offset;
        var lookGoal = p + GetCameraLookAtOffset();
        if (!smooth)
        {
            t.Position = goal;
            t.LookAt(lookGoal);
            return;
        }
        // At strength 10 a 0.02 s frame closes 0.2 of the gap; from 0.1 s on, the clamp stops it
        // overshooting the goal.
        float k = Math.Clamp(dt * m_SmoothCameraFollowStrength, 0f, 1f);
        var position = Vector3.Lerp(t.Position, goal, k);
        t.Position = position;
        t.LookAt(Vector3.Lerp(position + t.Forward, lookGoal, k));
        // Puts z exactly on the goal after aiming, so smoothing lags only in x and y and the
        // camera keeps its distance along the track.
        t.Position = new Vector3(position.X, position.Y, p.Z + offset.Z);
    }

    private static Vector3 PlayerPosition()
    {
        var manager = VestraGameManager.instance;
        if (!manager.IsLive()) return NoPlayerPosition;
        var custom = manager!.customPlayer;
        if (!custom.IsLive()) return NoPlayerPosition;
        var pc = custom!.pc;
        return pc.IsLive() ? pc!.GetPlayerTop() : NoPlayerPosition;
    }
}
