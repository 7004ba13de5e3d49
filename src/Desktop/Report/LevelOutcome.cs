namespace Vestra.Desktop.Report;

/// <summary>How a level attempt was decided first: not at all (the session ended or the player left), won or failed.</summary>
public enum LevelOutcome { Open, Won, Failed }
