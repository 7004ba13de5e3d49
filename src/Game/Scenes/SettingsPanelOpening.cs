using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Brings the settings panel's card and backdrop back each time it opens, in real time since the game is paused behind it.</summary>
public sealed class SettingsPanelOpening : Behaviour
{
    public const float OpenSeconds = 0.35f;

    public Transform? Inside;
    public Image? Backdrop;

    private float _alpha = -1f;

    protected override void OnEnable()
    {
        if (Backdrop is not null)
        {
            if (_alpha < 0f) _alpha = Backdrop.Alpha;
            Backdrop.DoFade(_alpha, OpenSeconds).SetUpdate(realTime: true);
        }
        Inside?.DoLocalMoveY(0f, OpenSeconds).SetEase(TweenEase.OutBack).SetUpdate(realTime: true);
    }
}
