namespace Vestra.Game;

/// <summary>The interface click every button operation plays; silent while no sound controller is live.</summary>
public static class UiClick
{
    public static void Play() => SoundController.instance?.ClickSound();
}
