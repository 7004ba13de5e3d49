using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The session's process-wide state and the core preference keys. The values belong to one engine
/// runtime: a new runtime (a new launch, or the next test) starts again from the initial values.
/// </summary>
public static class Vestraconstant
{
    public const string CurrentTempLevel = "CurrentTempLevel";
    public const string unlockLevel = "unlocklevel";
    public const string unlockCharcter = "unlockCharcter";
    public const string coins = "Coins";
    public const string power = "Power";

    private static Runtime? _owner;
    private static int _currentLevel, _currentTempLevel, _currentPlayer, _totallevel, _rightcounter, _wrongcounter, _totalarrayvalu;
    private static bool _isLevelSelectionFromGamePlay, _isStartGame;

    // The start values also hold before any runtime exists (a content check runs without one).
    static Vestraconstant() => Reset();

    public static int currentLevel { get { Fresh(); return _currentLevel; } set { Fresh(); _currentLevel = value; } }
    public static int currentTempLevel { get { Fresh(); return _currentTempLevel; } set { Fresh(); _currentTempLevel = value; } }
    public static int currentPlayer { get { Fresh(); return _currentPlayer; } set { Fresh(); _currentPlayer = value; } }
    public static bool isLevelSelectionFromGamePlay { get { Fresh(); return _isLevelSelectionFromGamePlay; } set { Fresh(); _isLevelSelectionFromGamePlay = value; } }
    public static int totallevel { get { Fresh(); return _totallevel; } set { Fresh(); _totallevel = value; } }
    public static bool isStartGame { get { Fresh(); return _isStartGame; } set { Fresh(); _isStartGame = value; } }
    public static int rightcounter { get { Fresh(); return _rightcounter; } set { Fresh(); _rightcounter = value; } }
    public static int wrongcounter { get { Fresh(); return _wrongcounter; } set { Fresh(); _wrongcounter = value; } }
    public static int totalarrayvalu { get { Fresh(); return _totalarrayvalu; } set { Fresh(); _totalarrayvalu = value; } }

    public static int getPref(string name) => Prefs.GetInt(name, 0);

    public static void setPref(string name, int value) => Prefs.SetInt(name, value);

    public static int getPref(string name, int idNo) => Prefs.GetInt(Key(name, idNo), 0);

    public static void setPref(string name, int value, int idNo) => Prefs.SetInt(Key(name, idNo), value);

    /// <summary>The name followed directly by the identifier's decimal digits ("unlockCharcter" and 1 give "unlockCharcter1").</summary>
    public static string Key(string name, int idNo) => string.Concat(name, idNo.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static void Fresh()
    {
        var current = Runtime.IsRunning ? Runtime.Current : null;
        if (ReferenceEquals(_owner, current)) return;
        _owner = current;
        Reset();
    }

    private static void Reset()
    {
        _currentLevel = 1;
        _currentTempLevel = 1;
        _currentPlayer = 0;
        _isLevelSelectionFromGamePlay = false;
        _totallevel = 12;
        _isStartGame = false;
        _rightcounter = 0;
        _wrongcounter = 0;
        _totalarrayvalu = 0;
    }
}
