using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

/// <summary>
/// One headless visit of the shipped apartment, in memory or in a data folder that outlives it
/// (a relaunch opens the same folder again). Starting cash is written before the scene loads.
/// </summary>
internal sealed class ApartmentRun : IDisposable
{
    public ApartmentRun(int? coins = null, string? dataDir = null, Action<PreferenceStore>? before = null)
    {
        Host = dataDir is null ? new HeadlessHost() : new HeadlessHost(new RuntimeOptions { DataDir = dataDir, ConsoleLog = false, Seed = 1 });
        if (coins is int c) Host.Prefs.SetInt("Coins", c);
        before?.Invoke(Host.Prefs);
        GameScenes.Register(Host.Scenes);
        Host.Scenes.LoadScene(GameScenes.ApartmentIndex);
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }
    public PreferenceStore Prefs => Host.Prefs;

    public GameObject Avatar => GameObject.Find(ApartmentScene.AvatarName)!;

    public InteractableRoomObject Object(string name) =>
        GameObject.FindObjectsOfType<InteractableRoomObject>(includeInactive: true).Single(o => o.Name == name);

    public bool RoomShown(string name) => GameObject.FindObjectsOfType<RoomObjectsController>(includeInactive: true).Single(r => r.Name == name).GameObject.ActiveSelf;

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
