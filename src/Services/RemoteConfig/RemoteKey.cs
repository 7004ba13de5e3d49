namespace Vestra.Services;

/// <summary>
/// One remote-configuration key: its type, the in-app default (read from the current fields when the
/// defaults are built; null for a key that has none) and the field the fetched value goes to.
/// </summary>
internal sealed record RemoteKey(string Key, bool IsInt, Func<Revora, FirebaseManager, object?> Default, Action<Revora, FirebaseManager, long> Apply)
{
    public static RemoteKey Flag(string key, Func<Revora, FirebaseManager, bool?> value, Action<Revora, FirebaseManager, bool> apply) =>
        new(key, false, (r, f) => value(r, f), (r, f, v) => apply(r, f, v != 0));

    public static RemoteKey Whole(string key, Func<Revora, FirebaseManager, int> value, Action<Revora, FirebaseManager, long> apply) =>
        new(key, true, (r, f) => value(r, f), apply);
}
