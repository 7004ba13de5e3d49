namespace Vestra.Desktop.Report;

/// <summary>A run's balance after each currency record, against minutes of play counted across its sessions.</summary>
public sealed record BalanceCurve(string Run, IReadOnlyList<double> Minutes, IReadOnlyList<double> Balance);
