using Vestra.Platform;

namespace Vestra.Services;

/// <summary>The platform services of the running runtime, as the layer uses them.</summary>
internal static class AdServices
{
    public static PlatformServices Platform => PlatformServices.Current;
    public static MediationSdk Mediation => PlatformServices.Current.Mediation;
    public static SecondNetworkSdk SecondNetwork => PlatformServices.Current.SecondNetwork;
    public static RemoteConfigService RemoteConfig => PlatformServices.Current.RemoteConfig;
}
