using System.CommandLine;
using System.CommandLine.Parsing;
using Vestra.Desktop.Showcase;
using Vestra.Game;

namespace Vestra.Desktop.Cli;

/// <summary>
/// The options that cannot go together, in one place: each refusal names both options (with their
/// values where they matter) and says why, so nothing given on the command line is ignored silently.
/// </summary>
internal static class LaunchConflicts
{
    /// <summary>Scenes in which --level has no level to play: it plays in the game scene, reached from the menu.</summary>
    private static readonly string[] ScenesWithoutLevels = [ApartmentScene.Name, ShowcaseScene.Name];

    /// <summary>The options given on the command line, with their values as typed (switches only when on).</summary>
    public static Dictionary<string, string> Given(CommandResult command)
    {
        var given = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var child in command.Children)
        {
            if (child is not OptionResult { Implicit: false } result) continue;
            if (result.Option is Option<bool> flag && !command.GetValue(flag)) continue;
            given[result.Option.Name] = string.Join(' ', result.Tokens.Select(t => t.Value));
        }
        return given;
    }

    public static IEnumerable<string> Find(IReadOnlyDictionary<string, string> given)
    {
        bool Has(string option) => given.ContainsKey(option);
        string Shown(string option) => given[option].Length == 0 ? option : $"{option} {given[option]}";
        bool SceneIs(params string[] names) => given.TryGetValue("--scene", out var scene) && names.Any(n => string.Equals(n, scene, StringComparison.OrdinalIgnoreCase));

        if (Has("--report"))
        {
            // The report reads finished runs' folders and the content they were played on, and exits: every other option would be ignored.
            foreach (var option in given.Keys.Order(StringComparer.Ordinal))
                if (option is not ("--report" or "--content")) yield return $"--report writes a page from finished runs and exits, so {Shown(option)} would be ignored; give one of them.";
            yield break;
        }
        if (Has("--check-content"))
        {
            // The check reads the content and exits: every other option would be ignored.
            foreach (var option in given.Keys.Order(StringComparer.Ordinal))
                if (option != "--check-content") yield return $"--check-content only checks the content and exits, so {Shown(option)} would be ignored; give one of them.";
            yield break;
        }
        if (Has("--replay"))
        {
            foreach (var option in given.Keys.Order(StringComparer.Ordinal))
                if (option is not ("--replay" or "--headless" or "--data-dir" or "--screenshot"))
                    yield return $"--replay takes the run's options from its file, so {Shown(option)} would be ignored; give only --headless, --data-dir or --screenshot beside it.";
            yield break;
        }
        if (Has("--frames") && Has("--seconds")) yield return "Give --frames or --seconds, not both.";
        if (Has("--seconds") && !Has("--headless") && !Has("--soak")) yield return "--seconds runs simulated time and needs --headless or --soak.";
        foreach (var option in new[] { "--headless", "--frames", "--screenshot", "--measure", "--record" })
            if (Has("--soak") && Has(option)) yield return $"--soak starts headless runs of its own, so {Shown(option)} has no run to act on; give one of them.";
        foreach (var option in new[] { "--jobs", "--kill-rate" })
            if (Has(option) && !Has("--soak")) yield return $"{Shown(option)} is a setting of --soak, which is not given.";
        if (Has("--headless") && (Has("--screenshot") || Has("--measure"))) yield return "--screenshot and --measure need a window; drop --headless.";
        if (Has("--headless") && (Has("--dev-panel") || Has("--auto-resolve")))
            yield return "--dev-panel and --auto-resolve are for the window (headless runs always resolve by themselves); drop --headless.";
        if (Has("--showcase") && Has("--scene") && !SceneIs(ShowcaseScene.Name))
            yield return $"--showcase starts in the {ShowcaseScene.Name} scene and {Shown("--scene")} in another; give one of them.";
        if (Has("--level") && Has("--showcase"))
            yield return $"{Shown("--level")} plays a level, which the {ShowcaseScene.Name} scene of --showcase does not have; give one of them.";
        if (Has("--level") && SceneIs(ScenesWithoutLevels))
            yield return $"{Shown("--level")} plays a level in the {GameScene.Name} scene, which {Shown("--scene")} does not open; give one of them.";
        if (Has("--autoplay") && (Has("--showcase") || SceneIs(ShowcaseScene.Name)))
            yield return $"{Shown("--autoplay")} plays the game, and the {ShowcaseScene.Name} scene of {(Has("--showcase") ? "--showcase" : Shown("--scene"))} has nothing to play; give one of them.";
    }
}
