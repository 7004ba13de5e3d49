using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The bottom banner of a scene: shown when the scene asks for it, taken down while a full panel
/// covers the screen and asked for again once the last one closes. The banner is drawn over the
/// interface, so on a panel it would sit over the panel's own buttons.
/// </summary>
public sealed class SceneBanner : Behaviour
{
    public string placement = "";

    private bool _wanted, _hidden;
    private int _covers;

    public bool IsCovered => _covers > 0;

    public void Show()
    {
        _wanted = true;
        _hidden = _covers > 0;
        if (!_hidden) Request();
    }

    public void Cover()
    {
        if (_covers++ > 0 || !_wanted || _hidden) return;
        _hidden = true;
        Revora.Instance?.hideBanner();
    }

    public void Uncover()
    {
        if (_covers > 0) _covers--;
    }

    // Put back at the end of the frame, not in the closing panel's call: a panel that hands over to the
    // next one in the same frame (complete to loading) must not flash the banner, and a scene being
    // unloaded runs no more frames, so a banner hidden on its way out stays hidden.
    protected override void LateUpdate()
    {
        if (!_hidden || _covers > 0) return;
        _hidden = false;
        Request();
    }

    private void Request() =>
        Revora.Instance?.ShowBanner(placement, AdSize.Banner, SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false, true);
}
