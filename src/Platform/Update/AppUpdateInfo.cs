namespace Vestra.Platform;

/// <summary>What the update check found; staleness is null when the service gives none.</summary>
public sealed record AppUpdateInfo(bool UpdateAvailable, int? StalenessDays, int Priority);
