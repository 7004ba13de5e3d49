using Vestra.Platform;

namespace Vestra.Services;

/// <summary>
/// The handlers a manager gives the second-network full-screen ad it holds. Holding the next ad
/// (or none) unwires the one before it, so a replaced or closed ad no longer reaches its manager.
/// </summary>
internal sealed class SecondNetworkAdHandlers(Action opened, Action closed, Action impression, Action clicked, Action<AdError> failed, Action<AdValue> paid)
{
    public void Hold(ref SecondNetworkAd? held, SecondNetworkAd? next)
    {
        if (held is { } old) Wire(old, on: false);
        held = next;
        if (next is not null) Wire(next, on: true);
    }

    /// <summary>
    /// Holds a freshly loaded ad, unless the held one is on screen: a load started earlier can land
    /// while it shows, and taking its handlers away would lose its close and its reward. The close
    /// of the ad on screen starts the next load, so the late one is let go.
    /// </summary>
    public void Take(ref SecondNetworkAd? held, SecondNetworkAd loaded, bool heldOnScreen)
    {
        if (heldOnScreen) loaded.Destroy();
        else Hold(ref held, loaded);
    }

    private void Wire(SecondNetworkAd ad, bool on)
    {
        if (on) ad.FullScreenOpened += opened; else ad.FullScreenOpened -= opened;
        if (on) ad.FullScreenClosed += closed; else ad.FullScreenClosed -= closed;
        if (on) ad.ImpressionRecorded += impression; else ad.ImpressionRecorded -= impression;
        if (on) ad.Clicked += clicked; else ad.Clicked -= clicked;
        if (on) ad.FullScreenFailed += failed; else ad.FullScreenFailed -= failed;
        if (on) ad.Paid += paid; else ad.Paid -= paid;
    }
}
