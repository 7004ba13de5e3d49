/*
 * Hands two hooks to Revora in Start: one adds sample entries to the dictionary it is given, the
 * other just logs. With no Revora loaded, it warns and registers nothing.
 */
using Vestra.Engine;

namespace Vestra.Services;

/// <summary>The game's sample registration of the two remote-configuration hooks.</summary>
public sealed class SetFirebaseDefaults : Behaviour
{
    protected override void Start()
    {
        var revora = Revora.Instance;
        if (revora is null)
        {
            Engine.Log.Warning("SetFirebaseDefaults: no Revora object is loaded; hooks not registered.");
            return;
        }
        revora.setFirebaseRemoteFuntionsForGameLogic(setFirebaseRemoteDefaults, fetchRemoteValues);
    }

    public void setFirebaseRemoteDefaults(Dictionary<string, object> obj)
    {
        Revora.Say("customRemote");
        // Assigning by key overwrites an existing entry, so running the hook twice does not throw.
        obj["Var`"] = 1;
        obj["Var1"] = 2;
        obj["Var2"] = 3;
        obj["Var3"] = 4;
        Revora.Say("customRemote End");
    }

    public void fetchRemoteValues() => Revora.Say("fetchRemoteValues");
}
