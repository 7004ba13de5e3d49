using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The out-of-cash text: rises, then rises a little more while it fades, every time it is shown.
/// The authored depths (12.2, −150, −175 along an axis pointing down the screen) are applied to the
/// canvas height with the sign turned, so the text climbs.
/// </summary>
public sealed class NoCashTextAnimation : Behaviour
{
    public const float RestDepth = 12.2f;
    public const float RiseDepth = -150f;
    public const float FadeDepth = -175f;

    public Text? text;

    private bool _started;

    protected override void Start()
    {
        _started = true;
        ResetAnimation();
        MoveUp();
    }

    protected override void OnEnable()
    {
        if (!_started) return;
        ResetAnimation();
        MoveUp();
    }

    public void ResetAnimation()
    {
        Transform.DoLocalMoveY(-RestDepth, 0.01f);
        Label?.DoFade(1f, 0.01f);
    }

    public void MoveUp() =>
        Transform.DoLocalMoveY(-RiseDepth, 0.75f).OnComplete(() =>
        {
            Transform.DoLocalMoveY(-FadeDepth, 0.5f);
            Label?.DoFade(0f, 0.5f);
        });

    private Text? Label => text ?? GetComponent<Text>();
}
