using System.Text.Json;

namespace Vestra.Desktop.Soak;

/// <summary>
/// The levels of a data folder's analytics, across launches: each classic level session is won,
/// failed (left after a failure) or left (home, restart from the pause, or a kill), and the longest
/// time from a start to its first end (a win or a failure) is kept.
/// </summary>
public sealed class LevelTally
{
    public int Levels { get; private set; }
    public int Won { get; private set; }
    public int Failed { get; private set; }
    public int Left => Levels - Won - Failed;
    public double LongestSeconds { get; private set; }

    private bool _open, _won, _failed;
    private double _attemptStart = -1, _lastTime = double.MaxValue;

    /// <summary>Reads the analytics files of the folder, oldest first (rotated ones included).</summary>
    public static LevelTally Of(string folder)
    {
        var tally = new LevelTally();
        foreach (var file in SoakFiles.Oldest(folder, "analytics.jsonl"))
            foreach (var line in File.ReadLines(file))
                tally.Add(line);
        tally.Close();
        return tally;
    }

    public void Add(string jsonLine)
    {
        if (!jsonLine.Contains("\"Level", StringComparison.Ordinal)) return;
        JsonElement root;
        try { root = JsonDocument.Parse(jsonLine).RootElement; }
        // A kill can cut the last line of a launch short.
        catch (JsonException) { return; }
        var name = root.GetProperty("name").GetString();
        if (name is not ("LevelStart" or "LevelComplete" or "LevelFailed")) return;
        if (!root.GetProperty("parameters").TryGetProperty("LevelType", out var type) || type.GetProperty("value").GetString() != "Classic") return;
        double time = root.GetProperty("time").GetDouble();
        // Each launch starts its clock at 0: an earlier time is a new launch, and a level open before it was left.
        if (time < _lastTime && name != "LevelStart") _attemptStart = -1;
        _lastTime = time;
        switch (name)
        {
            case "LevelStart":
                Close();
                Levels++;
                _open = true;
                _attemptStart = time;
                break;
            case "LevelComplete":
                _won = true;
                Ended(time);
                break;
            case "LevelFailed":
                _failed = true;
                Ended(time);
                break;
        }
    }

    private void Ended(double time)
    {
        if (_attemptStart >= 0) LongestSeconds = Math.Max(LongestSeconds, time - _attemptStart);
        _attemptStart = -1;
    }

    /// <summary>Counts the last session; call once every line is in.</summary>
    public void Close()
    {
        if (_open)
        {
            if (_won) Won++;
            else if (_failed) Failed++;
        }
        _open = _won = _failed = false;
    }
}
