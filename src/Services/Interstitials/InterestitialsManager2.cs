namespace Vestra.Services;

/// <summary>The extra interstitial behind <see cref="Revora.ShowInterestitialAR"/>: always on the mediation network, its own unit.</summary>
public sealed class InterestitialsManager2 : MaxInterstitialManager
{
    private static readonly PerRuntime<InterestitialsManager2?> Current = new(() => null);

    public static InterestitialsManager2? _Instance { get => Current.Value; set => Current.Value = value; }
    public static InterestitialsManager2? Instance => SceneSingleton.Resolve(Current);

    protected override string UnitId => Facade?.ApplovoinInterestitial2UnitID ?? "";

    protected override void Start() => SubscribeMediation();

    // The bare "2" and "1" error lines are what log readers match on; kept as they are.
    protected override void OnShowing() => Engine.Log.ErrorMarker("2");
    protected override void OnRefusedByTime() => Engine.Log.ErrorMarker("1");
}
