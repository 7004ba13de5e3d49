namespace Vestra.Services;

/// <summary>One record of a currency ledger: the signed change (positive earned, negative spent) and what came with it.</summary>
public sealed record CurrencyEntry(double Time, long Change, string Source, long Balance, long LevelNo, string Placement);
