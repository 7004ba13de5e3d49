/*
 * Forwards each call to the preference store of whichever engine Runtime.Current returns, and
 * keeps no values of its own, so defaults, change callbacks and flushing all follow the store's
 * rules.
 */
namespace Vestra.Engine;

/// <summary>Static access to the running engine's preference store.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up on every access, not cached, so calls follow Runtime.Current if it changes.
    /// </summary>
    private static PreferenceStore Store => Runtime.Current.Prefs;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void Save() => Store.Flush();
    public static IDisposable Watch(string key, Action onChange) => Store.Watch(key, onChange);
    public static IDisposable BindInt(string key, int defaultValue, Action<int> onChange) => Store.BindInt(key, defaultValue, onChange);
}
