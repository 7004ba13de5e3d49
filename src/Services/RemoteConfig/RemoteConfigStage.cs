namespace Vestra.Services;

/// <summary>Stages of remote configuration; each is passed at most once per process.</summary>
public enum RemoteConfigStage { NotStarted, CheckingDependencies, Failed, DefaultsSet, Fetching, Applied }
