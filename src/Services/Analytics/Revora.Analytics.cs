/*
 * Hands analytics events, currency records and remote-value reads over to FirebaseManager, so game
 * code can make these calls on Revora alone. The methods here keep no state and check nothing:
 * arguments go on unchanged, and any gate, default or skipped record is decided by the manager.
 * Its Instance is looked up on every call rather than cached. The two currency calls belong
 * together: reconciling compares the last saved record with the saved balance, so a recorded 120
 * against a saved 100 adds a spend record of 20 with balance 100.
 */
namespace Vestra.Services;

public sealed partial class Revora
{
    public void logLevelProgression(FirebaseManager.LevelStatus levelStatus, FirebaseManager.LevelType levelType, int LevelNumber, FirebaseManager.LevelFailReason levelFailReason) =>
        FirebaseManager.Instance.logLevelProgression(levelStatus, levelType, LevelNumber, levelFailReason);

    public void logPowerUpUsage(FirebaseManager.PowerUpNames PowerUpNameStanderdized, string powerUpNameAsPerGame) =>
        FirebaseManager.Instance.logPowerUpUsage(PowerUpNameStanderdized, powerUpNameAsPerGame);

    /// <summary>Records one change of a virtual currency's balance (see <see cref="FirebaseManager.logVirtualCurrency"/>).</summary>
    public void logVirtualCurrency(string currencyName, long change, string source, long balance, string? placement) =>
        FirebaseManager.Instance.logVirtualCurrency(currencyName, change, source, balance, placement);

    /// <summary>Brings the currency records in line with the saved balance (see <see cref="FirebaseManager.reconcileVirtualCurrency"/>).</summary>
    public void reconcileVirtualCurrency(string currencyName, long savedBalance) =>
        FirebaseManager.Instance.reconcileVirtualCurrency(currencyName, savedBalance);

    public void logEvent(string eventName) => FirebaseManager.Instance.logEvent(eventName);

    /// <summary>
    /// A null parameter name is accepted here and passed on, so handling it is left to the manager.
    /// </summary>
    public void logEventWithIntValueParameter(string eventName, string? parameterName, int parameterValue) =>
        FirebaseManager.Instance.logEventWithIntValueParameter(eventName, parameterName, parameterValue);

    public void logEventWithStringValueParameter(string eventName, string? parameterName, string? parameterValue) =>
        FirebaseManager.Instance.logEventWithStringValueParameter(eventName, parameterName, parameterValue);

    /// <summary>
    /// The four getters pass the caller's default along with the key; the choice between it and a
    /// remote value is not made here.
    /// </summary>
    public long getRemoteLong(string key, long DefaultValue) => FirebaseManager.Instance.getRemoteLong(key, DefaultValue);
    public bool getRemoteValuebool(string key, bool DefaultValue) => FirebaseManager.Instance.getRemoteValuebool(key, DefaultValue);
    public double getValueDouble(string key, double DefaultValue) => FirebaseManager.Instance.getValueDouble(key, DefaultValue);
    public string getValueString(string key, string DefaultValue) => FirebaseManager.Instance.getValueString(key, DefaultValue);

    /// <summary>
    /// Either delegate may be null. The target method has a different name but takes them in the
    /// same order, values first and pull second.
    /// </summary>
    public void setFirebaseRemoteFuntionsForGameLogic(Action<Dictionary<string, object>>? customRemoteValuesFuntion, Action? PullGameLogicRemoteFuntion) =>
        FirebaseManager.Instance.setFirebaseRemoteValuesGameLogicFN(customRemoteValuesFuntion, PullGameLogicRemoteFuntion);
}
