/*
 * Turns level, power-up, ad and free-form events into analytics records. The event methods pass
 * Gate1 and a readiness check before sending, except logAdImpression, which checks readiness
 * alone; an event that is stopped is dropped, not queued. logLevelProgression also sets the
 * current level fields, which later power-up and ad records copy. The two ad networks have
 * separate entry methods because their data differ, but both end in SendAdRecord and so share one
 * record layout.
 */
using Vestra.Platform;
namespace Vestra.Services;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// Sent for ad fields that have no value, so that requests, clicks and paid records keep the
    /// same parameter names. Revenue is then text instead of a number.
    /// </summary>
    public const string NotAvailable = "N.A";
    private const string HasIssuesLine = "Firebase has issues cannot log Event.";
    private const string NotReadyLine = "Firebase is not Ready to use for Analytics.";

    /// <summary>
    /// Level context for later records. Until the first logLevelProgression call, power-up and ad
    /// records carry level -1 and type Default.
    /// </summary>
    public int currentLevelNumber = -1;
    public string currentLevelType = "Default";
    public string currentLevelStatus = "Default";
    /// <summary>
    /// These two switches are read by logMaxAdData; logAdmobData does not look at them, so
    /// second-network requests and banners are recorded regardless.
    /// </summary>
    public bool logAdRequests = true;
    public bool logBannerAdData;

    private static AnalyticsService Analytics => AdServices.Platform.Analytics;

    /// <summary>
    /// A missing Revora instance counts as enabled, so only an existing one can switch custom
    /// events off.
    /// </summary>
    private static bool SdkLogsEnabled => Revora.Instance?.enableFirebaseLogs ?? true;

    /// <summary>Gate 1: custom events may be switched off remotely.</summary>
    private bool Gate1()
    {
        if (SdkLogsEnabled) return true;
        log("Firebase Custom Logs are Disabled. No Custom event will be logged.");
        return false;
    }

    /// <summary>Gate 2: the service must have accepted the defaults.</summary>
    private bool Gate2(string line)
    {
        if (_FirebaseOkToUse) return true;
        log(line);
        return false;
    }

    public void logLevelProgression(LevelStatus levelStatus, LevelType levelType, int LevelNumber, LevelFailReason levelFailReason)
    {
        log("ProgressionEvent::" + levelStatus + ":" + levelType + ":" + LevelNumber + ": " + levelFailReason);
        // The context is stored before the gates are checked, so even when this event is dropped,
        // later records report the right level.
        currentLevelNumber = LevelNumber;
        currentLevelStatus = levelStatus.ToString();
        currentLevelType = levelType.ToString();
        if (!Gate1() || !Gate2(HasIssuesLine)) return;
        // The status name itself is the event name, for example LevelComplete, so renaming an enum
        // member changes the event that is sent.
        Analytics.LogEvent(currentLevelStatus,
            RecordParameter.Of("LevelType", currentLevelType),
            RecordParameter.Of("LevelNo", LevelNumber),
            RecordParameter.Of("LevelFailReason", levelFailReason.ToString()));
    }

    public void logPowerUpUsage(PowerUpNames PowerUpNameStanderdized, string powerUpNameAsPerGame)
    {
        if (!Gate1()) return;
        log("PowerUp Used::: " + PowerUpNameStanderdized + ":::" + powerUpNameAsPerGame + "LevelNo:" + currentLevelNumber + "LevelType:" + currentLevelType);
        if (!Gate2(HasIssuesLine)) return;
        Analytics.LogEvent("PowerUpUsed",
            RecordParameter.Of("LevelType", currentLevelType),
            RecordParameter.Of("LevelNo", currentLevelNumber),
            RecordParameter.Of("StandardPowerUpName", PowerUpNameStanderdized.ToString()),
            RecordParameter.Of("GamePowerUpName", powerUpNameAsPerGame));
    }

    /// <summary>A mediation-network ad record; requests carry no ad information.</summary>
    public void logMaxAdData(AdStatus adStatus, AdFormats adFormat, string? placeholderName, MediationAdInfo? maxAdData)
    {
        if (!Gate1()) return;
        if (adStatus == AdStatus.AdRequest && !logAdRequests)
        {
            log("Not logging ADREQUESTS to FB");
            return;
        }
        if (adFormat == AdFormats.Banner && !logBannerAdData)
        {
            log("Not logging BannerAd Data to FB");
            return;
        }
        if (!Gate2(HasIssuesLine)) return;
        // Requests branch off before the null check because no ad exists yet. The placeholder and
        // ad info arguments are ignored: network, unit, placeholder and revenue go out as N.A,
        // while the currency stays USD.
        if (adStatus == AdStatus.AdRequest)
        {
            SendAdRecord(adStatus, adFormat, NotAvailable, NotAvailable, "Max", NotAvailable, "USD", RecordParameter.Of("Revenue", NotAvailable));
            log("Max Request Data Log Successful");
            return;
        }
        // Clicks and paid records take their network, unit and revenue from the ad info, so
        // without it the record is dropped.
        if (maxAdData is null)
        {
            log("Critical Issue Found, Max Data is Null and AdStatus is no Requesting. Check Integration.");
            return;
        }
        // Mediation revenue is sent as it comes, with no micros conversion, and the currency is
        // fixed to USD.
        SendAdRecord(adStatus, adFormat, placeholderName, maxAdData.NetworkName, "Max", maxAdData.AdUnitIdentifier, "USD",
            RecordParameter.Of("Revenue", maxAdData.Revenue));
        log("Max Ad Data Log Successful");
    }

    /// <summary>A second-network ad record; only paid records carry a value.</summary>
    public void logAdmobData(AdStatus adStatus, AdFormats adFormat, string? placeholderName, AdValue? admobData)
    {
        if (!Gate1() || !Gate2(HasIssuesLine)) return;
        // Both conditions are needed: a value passed with a click is ignored, and a paid status
        // without a value is sent with N.A for currency and revenue.
        bool paid = adStatus == AdStatus.AdPaid && admobData is not null;
        // The network and unit are N.A because an AdValue names neither. A paid value of 2,500,000
        // micros in EUR goes out as Revenue 2.5 with Currency EUR.
        SendAdRecord(adStatus, adFormat, placeholderName, NotAvailable, "Admob", NotAvailable,
            paid ? admobData!.Value.CurrencyCode : NotAvailable,
            paid ? RecordParameter.Of("Revenue", MicrosToUnits(admobData!.Value.ValueMicros)) : RecordParameter.Of("Revenue", NotAvailable));
        log("Admob Ad Data Log Successful");
    }

    /// <summary>Micros to currency units, divided in single precision as the second network reports it.</summary>
    public static double MicrosToUnits(long micros) => (float)micros / 1_000_000f;

    /// <summary>
    /// Revenue arrives as a finished parameter because it may be a number or the N.A text. The
    /// status name becomes the event name, and a null placeholder becomes empty text.
    /// </summary>
    private void SendAdRecord(AdStatus status, AdFormats format, string? placeholder, string source, string platform, string unit, string currency, RecordParameter revenue) =>
        Analytics.LogEvent(status.ToString(),
            RecordParameter.Of("Placeholder", placeholder ?? ""),
            RecordParameter.Of("LevelNo", currentLevelNumber),
            RecordParameter.Of("AdSource", source),
            RecordParameter.Of("AdPlatform", platform),
            RecordParameter.Of("AdUnitName", unit),
            RecordParameter.Of("Currency", currency),
            revenue,
            RecordParameter.Of("LevelNo", currentLevelNumber),
            RecordParameter.Of("LevelType", currentLevelType),
            RecordParameter.Of("AdFormat", format.ToString()));

    /// <summary>The mediation network's impression record; sent whenever the service is usable.</summary>
    public void logAdImpression(MediationAdInfo info)
    {
        // Gate1 is skipped, so switching custom events off does not stop impression records. When
        // the service is not ready the record is dropped without a log line.
        if (!_FirebaseOkToUse) return;
        Analytics.LogEvent("ad_impression",
            RecordParameter.Of("ad_platform", "AppLovin"),
            RecordParameter.Of("ad_source", info.NetworkName),
            RecordParameter.Of("ad_unit_name", info.AdUnitIdentifier),
            RecordParameter.Of("ad_format", info.AdFormatText),
            RecordParameter.Of("value", info.Revenue),
            RecordParameter.Of("currency", "USD"));
    }

    /// <summary>The "D0_" impression events, only in the first session.</summary>
    public void logFirstSessionImpression(string eventName)
    {
        // A missing Revora instance counts as session 0 and therefore as the first session; from
        // session 2 on nothing is sent. The gates still apply, inside logEvent.
        if ((Revora.Instance?.SDKsessionNumber ?? 0) <= 1) logEvent(eventName);
    }

    public void logEvent(string eventName)
    {
        if (!Gate1()) return;
        if (!_FirebaseOkToUse)
        {
            log(NotReadyLine);
            return;
        }
        Analytics.LogEvent(eventName);
        log("FBEvent Loged: " + eventName);
    }

    public void logEventWithStringValueParameter(string eventName, string? parameterName, string? parameterValue)
    {
        if (!Gate1() || !Gate2(NotReadyLine)) return;
        // A parameter needs both a name and a non-empty value; if either is missing the event
        // still goes out, but bare.
        if (parameterName is null || string.IsNullOrEmpty(parameterValue))
        {
            Analytics.LogEvent(eventName);
            return;
        }
        Analytics.LogEvent(eventName, RecordParameter.Of(parameterName, parameterValue));
        log("FBEvent Loged Parameterized: " + eventName + " " + parameterName + " " + parameterValue);
    }

    public void logEventWithIntValueParameter(string eventName, string? parameterName, int parameterValue)
    {
        if (!Gate1() || !Gate2(NotReadyLine)) return;
        // Only the name can be missing here: any number, 0 included, is sent as a real value.
        if (parameterName is null)
        {
            Analytics.LogEvent(eventName);
            return;
        }
        Analytics.LogEvent(eventName, RecordParameter.Of(parameterName, parameterValue));
        log("FBEvent Loged Parameterized: " + eventName + " " + parameterName + " " + parameterValue);
    }

    public void log(string msg) => Revora.Say(msg);
}
