/*
 * Forwards each line to the log of the runtime that is current at the call; nothing is cached, so
 * output follows a change of runtime.
 */
namespace Vestra.Engine;

/// <summary>Static access to the running engine's log.</summary>
public static class Log
{
    public static void Debug(string message) => Runtime.Current.Log.Debug(message);
    public static void Warning(string message) => Runtime.Current.Log.Warning(message);
    public static void Error(string message) => Runtime.Current.Log.Error(message);
    public static void ErrorMarker(string message) => Runtime.Current.Log.ErrorMarker(message);
}
