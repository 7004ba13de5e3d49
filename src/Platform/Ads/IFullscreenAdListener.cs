namespace Vestra.Platform;

/// <summary>The network side of a full-screen ad on screen.</summary>
internal interface IFullscreenAdListener
{
    void OnClicked();

    /// <summary>The ad closed; watched is true when it ran to the end.</summary>
    void OnClosed(bool watched);
}
