namespace Vestra.Desktop.Rules;

/// <summary>One broken rule: which, what was seen, where, and the recording of the run when there is one.</summary>
public sealed record RuleBreach(string Rule, string Detail, string Scene, int Level, int Frame, string? Replay = null)
{
    public override string ToString() =>
        $"{GameRules.LinePrefix}{Rule} broken: {Detail} (scene {Scene}, level {Level}, frame {Frame}{(Replay is null ? "" : ", replay " + Replay)})";
}
