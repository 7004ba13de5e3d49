using Vestra.Desktop.Rules;
using Vestra.Engine;

namespace Vestra.Desktop.Tests.Rules;

/// <summary>A headless engine with an in-memory store, one bare scene built by the test and the game's rules watching it.</summary>
internal sealed class RulesHost : IDisposable
{
    public RulesHost(Action<GameObject>? build = null, Action<PreferenceStore>? saved = null)
    {
        Host = new HeadlessHost();
        saved?.Invoke(Host.Prefs);
        Host.Scenes.Register(0, "Bare", _ => build?.Invoke(new GameObject("Root")));
        Rules = Host.Runtime.AddSystem(new GameRules(Host.Runtime));
        Host.Scenes.LoadScene(0);
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public GameRules Rules { get; }

    /// <summary>The rules broken so far, by name.</summary>
    public string[] Broken => Rules.Breaches.Select(b => b.Rule).ToArray();

    /// <summary>A rule on its own, told what the test says happened.</summary>
    public T Alone<T>() where T : IGameRule, new()
    {
        var rule = new T();
        rule.Begin(Rules);
        return rule;
    }

    public void Dispose() => Host.Dispose();
}
