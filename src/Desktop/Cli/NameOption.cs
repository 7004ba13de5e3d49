using System.CommandLine;

namespace Vestra.Desktop.Cli;

/// <summary>
/// An option whose value is one of a list of names (scenes, modes, screens), matched without regard
/// to case and read as the list spells it, so every such option behaves alike.
/// </summary>
internal static class NameOption
{
    public static Option<string> Create(string name, string helpName, string description, Func<IReadOnlyList<string>> names)
    {
        var option = new Option<string>(name) { Description = description, HelpName = helpName };
        option.CustomParser = result =>
        {
            var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
            var known = names();
            foreach (var candidate in known)
                if (string.Equals(candidate, token, StringComparison.OrdinalIgnoreCase)) return candidate;
            result.AddError($"{name} needs one of {string.Join(", ", known)}, not '{token}'.");
            return null;
        };
        return option;
    }
}
