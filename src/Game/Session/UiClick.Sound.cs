/*
 * Implements the click hook by passing UiClick.Play on to SoundController's current instance.
 */
namespace Vestra.Game;

public static partial class UiClick
{
    static partial void PlaySound() => SoundController.instance?.ClickSound();
}
