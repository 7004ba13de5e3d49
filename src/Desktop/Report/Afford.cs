namespace Vestra.Desktop.Report;

/// <summary>What a player can pay at a level: the first power-up's price and the next one's, against what the level pays and the balance players bring to it.</summary>
public sealed record Afford(int Level, int Price, int NextPrice, Spread? Income, Spread? BalanceAtStart);
