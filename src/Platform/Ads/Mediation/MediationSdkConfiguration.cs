namespace Vestra.Platform;

/// <summary>Delivered with the initialised notification.</summary>
public sealed record MediationSdkConfiguration(bool IsSuccessfullyInitialized, bool HasUserConsent, bool IsAgeRestrictedUser, bool DoNotSell);
