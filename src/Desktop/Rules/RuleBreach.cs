namespace Vestra.Desktop.Rules;

/// <summary>One broken rule: which, what was seen, and where.</summary>
public sealed record RuleBreach(string Rule, string Detail, string Scene, int Level, int Frame)
{
    public override string ToString() => $"{GameRules.LinePrefix}{Rule} broken: {Detail} (scene {Scene}, level {Level}, frame {Frame})";
}
