using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Turns a finger dragging sideways into lateral steering of the player's runner. The drag is read
/// against the last touch position seen, re-seeded when a finger is down while the manager had no
/// input (the first frame after a fall-back) and on the first frame of every touch, so putting a
/// finger down never moves the runner by where it lands: only dragging steers.
/// </summary>
public sealed class VestraInputManager : Behaviour
{
    public float m_InputSensitivity = 1.5f;
    public bool m_HasInput;
    public Vector3 m_InputPosition;
    public Vector3 m_PreviousInputPosition;

    protected override void OnEnable() => Input.MultiTouchEnabled = true;

    protected override void OnDisable() => Input.MultiTouchEnabled = false;

    protected override void Update()
    {
        if (!Vestraconstant.isStartGame) return;
        var pc = PlayerRunner();
        if (pc is null) return;
        if (Input.TryGetFirstActiveTouch(out var touch))
        {
            m_InputPosition = new Vector3(touch.Position.X, touch.Position.Y, 0f);
            if (!m_HasInput || touch.Phase == TouchPhase.Began) m_PreviousInputPosition = m_InputPosition;
        }
        if (pc.isFallingBack)
        {
            m_HasInput = false;
            pc.CancelMovement();
        }
        else
        {
            m_HasInput = true;
            int width = Input.ScreenWidth;
            float drag = width > 0 ? (m_InputPosition.X - m_PreviousInputPosition.X) / width : 0f;
            pc.SetDeltaPosition(m_InputSensitivity * drag);
        }
        m_PreviousInputPosition = m_InputPosition;
    }

    private static VestraPlayerController? PlayerRunner()
    {
        var manager = VestraGameManager.instance;
        if (!manager.IsLive()) return null;
        var custom = manager!.customPlayer;
        if (!custom.IsLive()) return null;
        var pc = custom!.pc;
        return pc.IsLive() ? pc : null;
    }
}
