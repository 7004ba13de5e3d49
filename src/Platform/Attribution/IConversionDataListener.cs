namespace Vestra.Platform;

/// <summary>Receives the attribution service's conversion data (JSON text) or its errors.</summary>
public interface IConversionDataListener
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}
