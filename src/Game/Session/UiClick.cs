namespace Vestra.Game;

/// <summary>The interface click every button operation plays; silent while no sound controller is live.</summary>
public static partial class UiClick
{
    public static void Play() => PlaySound();

    /// <summary>Plays the sound controller's click sound when one is live.</summary>
    static partial void PlaySound();
}
