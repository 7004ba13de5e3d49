/*
 * Pausing stops game time and opens the settings panel; resuming restarts time and closes it
 * through two chained tweens, a slide and then a backdrop fade, with the panel deactivated at the
 * end. The scene objects are nullable references, and a missing one skips its step or shortens the
 * chain. Both answers to the notification prompt save a key that ends the asking. The
 * demonstration plays one sweep per call and raises an event, through which StartPanelDemo turns
 * it round and plays it again.
 */
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>The game scene's secondary screens: pause and settings, the notification prompt, the links, the native-ad placeholders and the start-panel demonstration.</summary>
public sealed partial class VestraGamePlay
{
    public const float SettingsCloseHeight = -1607f;
    /// <summary>
    /// Used for the slide and again for the fade, so a full close takes 0.5 + 0.5 = 1 second.
    /// </summary>
    public const float SettingsCloseSeconds = 0.5f;

    public GameObject? MainMenuNativeAdd, GamePlayIconNativeAdd, ComparisonNativeAdd;
    public GameObject? settingsPanel, settingsInsidePanel, settingMainMenu;
    public Image? settingsBG;
    public GameObject? NotificationPanel, NotificationObject;
    public RectTransform? DemoStart, DemoEnd;
    public float Demoduration = 1f;
    public TweenEase style = TweenEase.Linear;
    public SceneEvent onCompleteanimation { get; } = new();

    /// <summary>Set from the game's settings file.</summary>
    public string privacyPolicyLink = "", storeLinkPrefix = "";

    public void PausebtnPressed()
    {
        click();
        // Zero also makes AdBreak return early, so no ad break interrupts the pause.
        Time.TimeScale = 0f;
        SettingsButton(true);
        Revora.Instance?.ShowInterestitial("PauseScreen", null);
    }

    public void SettingsButton(bool isGamePlay)
    {
        EnableMainMenuNativeAd(false);
        settingMainMenu?.SetActive(!isGamePlay);
        settingsPanel?.SetActive(isGamePlay);
    }

    public void ResumeBtnPressed()
    {
        click();
        // Time has to run before the close starts, since its tweens move on game time and would
        // stand still at scale 0.
        Time.TimeScale = 1f;
        SettingsPanelCloseButton();
    }

    public void SettingsPanelCloseButton()
    {
        if (settingsInsidePanel is null)
        {
            settingsPanel?.SetActive(false);
            return;
        }
        settingsInsidePanel.Transform.DoLocalMoveY(SettingsCloseHeight, SettingsCloseSeconds).SetEase(TweenEase.InOutExpo).OnComplete(FadeSettingsBackdrop);
    }

    /// <summary>
    /// A failure stops game time, so a settings panel closing on game time (just resumed) or open
    /// (a real-time fail behind the pause) would stay over the failed panel for good: it goes at once.
    /// </summary>
    private void DropSettingsPanel()
    {
        // The slide is bound to the transform and the fade to the image, so each is killed by its
        // own target, whichever stage the close has reached.
        if (settingsInsidePanel is not null) Tween.Kill(settingsInsidePanel.Transform);
        if (settingsBG is not null) Tween.Kill(settingsBG);
        settingsPanel?.SetActive(false);
    }

    private void FadeSettingsBackdrop()
    {
        if (settingsBG is null)
        {
            settingsPanel?.SetActive(false);
            return;
        }
        settingsBG.DoFade(0f, SettingsCloseSeconds).SetEase(TweenEase.InOutQuad).OnComplete(() => settingsPanel?.SetActive(false));
    }

    /// <summary>The notification prompt is asked once, after the first won level, so a first run starts on the level itself.</summary>
    public static bool ShouldAskForNotifications() =>
        !Prefs.HasKey(PrefKeys.UserCancelledNotification) && Prefs.GetInt(PrefKeys.CurrentTempLevel, 1) > 1;

    public void EnableNotification()
    {
        NotificationPanel?.SetActive(false);
        NotificationObject?.SetActive(true);
        // ShouldAskForNotifications tests only that the key exists, so 1 here and 2 on closing
        // both stop the prompt.
        Prefs.SetInt(PrefKeys.UserCancelledNotification, 1);
        EnableMainMenuNativeAd(true);
    }

    public void CloseNotificationDialog()
    {
        NotificationPanel?.SetActive(false);
        EnableMainMenuNativeAd(true);
        Prefs.SetInt(PrefKeys.UserCancelledNotification, 2);
    }

    public void prevacybtnpressed()
    {
        click();
        App.OpenUrl(privacyPolicyLink);
    }

    public void rateusbntpressed()
    {
        click();
        App.OpenUrl(storeLinkPrefix + App.Identifier);
    }

    public void EnableMainMenuNativeAd(bool enable) => SwitchNativeAd(MainMenuNativeAdd, enable, "MainMenu Native Ad Value is {0} and NativeAd Status is {1}");

    public void EnableGamePlayIconNativeAdd(bool enable) => SwitchNativeAd(GamePlayIconNativeAdd, enable, "GamePlay Icon Native Ad Value is {0} and NativeAd Status is {1}");

    public void EnableComparisonNativeAdd(bool enable) => SwitchNativeAd(ComparisonNativeAdd, enable, "Comparison Native Ad Value is {0} and NativeAd Status is {1}");

    /// <summary>
    /// The logged status tells whether a placeholder is assigned, not whether an ad has loaded:
    /// enabling a null one logs True, then False.
    /// </summary>
    private static void SwitchNativeAd(GameObject? placeholder, bool enable, string line)
    {
        placeholder?.SetActive(enable);
        Revora.Instance?.log(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, enable ? "True" : "False", placeholder is not null ? "True" : "False"));
    }

    /// <summary>
    /// Both tweens share one duration and each calls oncompleted, so a sweep raises the event
    /// twice. StartPanelDemo counts on that pair; adding or removing a tween here would break its
    /// turning.
    /// </summary>
    public void playstartAnimation()
    {
        if (DemoStart is null || DemoEnd is null) return;
        DemoStart.DoAnchorPos(DemoEnd.AnchoredPosition, Demoduration).SetEase(style).OnComplete(oncompleted);
        DemoStart.Transform.DoScale(DemoEnd.Transform.LocalScale, Demoduration).SetEase(style).OnComplete(oncompleted);
    }

    public void oncompleted()
    {
        // Snaps before the event, because a listener may move DemoEnd: StartPanelDemo mirrors its
        // X, say 200 to -200, and a later snap would jump straight there.
        if (DemoStart is not null && DemoEnd is not null) DemoStart.AnchoredPosition = DemoEnd.AnchoredPosition;
        onCompleteanimation.Invoke();
    }
}
