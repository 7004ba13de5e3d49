using Vestra.Testing;
using Vestra.Game;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Game.Tests.Apartment;

/// <summary>
/// One headless visit of the shipped apartment, in memory or in a data folder that outlives it
/// (a relaunch opens the same folder again). Starting cash is written before the scene loads.
/// </summary>
internal sealed class ApartmentRun : IDisposable
{
    public ApartmentRun(int? coins = null, string? dataDir = null, Action<PreferenceStore>? before = null, bool layer = false, string? fill = null, string? viewer = null)
    {
        Host = dataDir is null ? new HeadlessHost() : new HeadlessHost(new RuntimeOptions { DataDir = dataDir, ConsoleLog = false, Seed = 1 });
        if (coins is int c) Host.Prefs.SetInt("Coins", c);
        before?.Invoke(Host.Prefs);
        var clips = Engine.Audio.Of(Host.Runtime).Library;
        clips.Add(OutOfCashClip);
        clips.Add(SoundController.BonusPointsClip);
        GameScenes.Register(Host.Runtime, ShippedContent.Set);
        try
        {
            if (layer) StartLayer(fill, viewer);
            Host.Scenes.LoadScene(GameScenes.ApartmentIndex);
            Frames(2);
        }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    /// <summary>The monetization layer comes up in the splash and hands over to the menu before the apartment opens, as in a real session.</summary>
    private void StartLayer(string? fill, string? viewer)
    {
        Assert.Empty(PlatformServices.Current.Settings.ApplyOverrides(adsFill: fill, adsViewer: viewer));
        Host.Scenes.LoadScene(GameScenes.SplashIndex);
        var menu = ShippedContent.Set.Revora.MainMenuSceneName;
        Assert.True(Until(() => Host.Scenes.ActiveSceneName == menu, 20), "the splash never handed over to the main menu");
        // The game scene a player passes through on the way here starts the layer.
        Revora.Instance!.initRevora(SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false);
        Assert.True(Until(() => Revora.Instance is { AdsSDKInitialized: true }, 20), "the ad networks never started");
        // The start-up ad opens over the menu a moment after the hand-off and the game stands still under it: the player goes on once it is closed.
        Seconds(1);
        Until(() => !PlatformServices.Current.Presentations.HasFullscreenAd(), 15);
    }

    public void Frame() => Host.Frame();

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public void Seconds(double seconds)
    {
        var end = Host.Clock.RealTime + seconds - 1e-9;
        while (Host.Clock.RealTime < end) Frame();
    }

    /// <summary>Frames until the condition holds; a timeout fails the test naming the condition.</summary>
    public bool Until(Func<bool> condition, double maxSeconds, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string conditionText = "") =>
        Host.Until(condition, maxSeconds, conditionText);

    public int Plays(string clip) => Engine.Audio.Of(Host.Runtime).Recorder.Count(clip);

    public const string OutOfCashClip = "Ting Ting";

    public HeadlessHost Host { get; }
    public PreferenceStore Prefs => Host.Prefs;

    public GameObject Avatar => GameObject.Find(ApartmentScene.AvatarName)!;

    public InteractableRoomObject Object(string name) =>
        GameObject.FindObjectsOfType<InteractableRoomObject>(includeInactive: true).Single(o => o.Name == name);

    public bool RoomShown(string name) => GameObject.FindObjectsOfType<RoomObjectsController>(includeInactive: true).Single(r => r.Name == name).GameObject.ActiveSelf;

    public bool BlockingShown => RoomControllersManager.instance!.unusedAreas![0]!.Area![0]!.ActiveSelf;

    /// <summary>Puts the avatar on an object's spot.</summary>
    public void StandOn(string name)
    {
        var spot = Object(name).Transform.Position;
        Avatar.Transform.Position = new Vector3(spot.X, 0.05f, spot.Z);
    }

    /// <summary>Moves the avatar off every spot, to the living room's open middle.</summary>
    public void StepOff() => Avatar.Transform.Position = new Vector3(-2f, 0.05f, -2f);

    public IEnumerable<string> Lines(LogLevel level) => Host.Log.Entries().Where(e => e.Level == level).Select(e => e.Message);

    public void Dispose() => Host.Dispose();
}
