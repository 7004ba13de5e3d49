/*
 * Plays the splash scene headless until the main menu takes over, then checks what the hand-off
 * leaves behind. A listener on opened presentations notes which scene is active as the app-open ad
 * appears, and the frame loop samples the bar's fill. Both record while frames run, because
 * neither value can be read back once the menu is up.
 */
using Vestra.Testing;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Game.Tests.Scenes;

public class SplashSceneTests
{
    [Fact]
    public void The_splash_fills_its_bar_then_hands_off_to_the_menu_under_the_start_up_ad_with_the_layer_alive()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime, ShippedContent.Set);
        host.Scenes.LoadScene(GameScenes.SplashIndex);
        var presentations = PlatformServices.Current.Presentations;
        string? sceneUnderAd = null;
        presentations.Opened += p =>
        {
            if (p.Format == AdFormat.AppOpen) sceneUnderAd = host.Scenes.ActiveSceneName;
        };
        var settings = ShippedContent.Set.Revora;
        var fills = new List<float>();
        // The 12 second limit turns a stuck splash into a failed scene-name assertion instead of
        // an endless loop.
        while (host.Scenes.ActiveSceneName != settings.MainMenuSceneName && host.Clock.RealTime < 12)
        {
            host.Frame();
            if (GameObject.FindObjectOfType<SplashProgress>() is { Fill: { } fill }) fills.Add(fill.FillAmount);
        }
        // These frames run before the assertions, so an ad that opens shortly after the scene
        // change is still recorded.
        for (int i = 0; i < 120; i++) host.Frame();

        Assert.Equal(settings.MainMenuSceneName, host.Scenes.ActiveSceneName);
        Assert.Equal(settings.MainMenuSceneName, sceneUnderAd);
        Assert.True(fills.Count > 10 && fills[0] < 0.1f && fills[^1] > 0.1f && fills[^1] <= 1f, "the bar did not move while the splash waited");
        // The sorted copy equals the samples only if the bar never moved backwards; repeated
        // values pass.
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.Null(GameObject.Find("SplashLook"));
        Assert.True(GameObject.Find(MainMenuScene.MainPanelName) is { ActiveInHierarchy: true }, "the main menu did not open on its main panel");
        var survivors = new Component?[]
        {
            Revora.Instance, InterestitialsManager.Instance, InterestitialsManager2.Instance, RVManager.Instance, AdmobRVInter.Instance,
            MaxBanners.Instance, AdmobBanners.Instance, MaxOpenAds.Instance, AdmobOpenAds.Instance, GooglePlayReviewManager.Instance,
        };
        Assert.All(survivors, c => Assert.True(c.IsLive()));
        Assert.True(Revora_AppsFlyer.Instance.ObjAddedToScene);
        Assert.Equal(settings.MainMenuSceneName, Revora.Instance!.currentActiveSceneName);
    }
}
