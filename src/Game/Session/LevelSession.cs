using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The state of one level apart from any screen: the power on its bar, the cash the level gathered
/// and how it ended, with events for each change, and the hooks through which the features of the
/// game scene take part. The scene's builder makes one per level and registers it for the scene;
/// <see cref="VestraGamePlay"/> is its face, and the power bar only shows <see cref="Power"/>.
/// </summary>
public sealed class LevelSession
{
    /// <summary>Places the power is rounded to: the bar moves in tenths and fifths, and their float sums must stay
    /// on those steps so the 0.2 a brick wall asks for and the 0.8 that wins are reached exactly.</summary>
    public const int PowerDecimals = 4;

    private static (LevelSession? Session, Scene? Scene, Runtime? Runtime) _current;

    /// <summary>The power bar's value, 0 to 1 on its steps.</summary>
    public ObservableValue<float> Power { get; } = new();

    /// <summary>The cash the level gathered so far (what the balance took of it).</summary>
    public ObservableValue<int> Reward { get; } = new();

    public ObservableValue<LevelOutcome> Outcome { get; } = new(LevelOutcome.Playing);

    /// <summary>Raised once, the moment the level is won.</summary>
    public event Action? Won;

    /// <summary>Raised on every failure, a second one after a continue included.</summary>
    public event Action? Failed;

    /// <summary>Raised when a failed level goes on after a continue.</summary>
    public event Action? Continued;

    /// <summary>The player's runner gets up and runs on after a continue.</summary>
    public SessionHook<Action> StandUpRunner { get; } = new(nameof(StandUpRunner));

    /// <summary>The player's runner starts its drone ride.</summary>
    public SessionHook<Action> StartDroneRide { get; } = new(nameof(StartDroneRide));

    /// <summary>The player's runner goes back to where it respawns.</summary>
    public SessionHook<Action> ResetPlayerRunner { get; } = new(nameof(ResetPlayerRunner));

    /// <summary>The target speed of the player's runner, or null while it has none.</summary>
    public SessionHook<Func<float?>> ReadPlayerTargetSpeed { get; } = new(nameof(ReadPlayerTargetSpeed));

    /// <summary>The comparison lays out its item rows before the run.</summary>
    public SessionHook<Action> PrepareComparisonRows { get; } = new(nameof(PrepareComparisonRows));

    /// <summary>The player's outfit dances when the comparison decides a win.</summary>
    public SessionHook<Action> StartWinDance { get; } = new(nameof(StartWinDance));

    /// <summary>The player's outfit shows the decision by percentage: a dance, or a sob with the cry sound.</summary>
    public SessionHook<Action<bool>> ShowResultPose { get; } = new(nameof(ShowResultPose));

    /// <summary>The decline button's cash fly-out pays the given reward once more.</summary>
    public SessionHook<Action<int>> PayLevelReward { get; } = new(nameof(PayLevelReward));

    /// <summary>Every hook of the session; the game scene needs them all.</summary>
    public IReadOnlyList<ISessionHook> Hooks =>
        [StandUpRunner, StartDroneRide, ResetPlayerRunner, ReadPlayerTargetSpeed, PrepareComparisonRows, StartWinDance, ShowResultPose, PayLevelReward];

    /// <summary>The session registered for the loaded scene of the running engine, or null.</summary>
    public static LevelSession? Current =>
        _current is { Session: { } s, Scene: { IsLoaded: true }, Runtime: { } r } && Runtime.IsRunning && ReferenceEquals(r, Runtime.Current) ? s : null;

    /// <summary>Makes this the session of <paramref name="scene"/> until the scene unloads.</summary>
    public void RegisterFor(Scene scene) => _current = (this, scene, Runtime.Current);

    /// <summary>Fails the scene's build, naming every hook that no feature registered.</summary>
    public void EnsureComplete()
    {
        var missing = Hooks.Where(h => !h.IsRegistered).Select(h => h.Name).ToList();
        if (missing.Count > 0)
            throw new InvalidOperationException("The level session is missing its hook" + (missing.Count > 1 ? "s " : " ") + string.Join(", ", missing) + ".");
    }

    /// <summary>Clamps to 0..1 and rounds to the bar's steps.</summary>
    public static float OnSteps(float power) => MathF.Round(Math.Clamp(power, 0f, 1f), PowerDecimals);

    public void SetPower(float power) => Power.Value = OnSteps(power);

    /// <summary>Adds to the power, within its bounds, and gives the new value.</summary>
    public float AddPower(float delta)
    {
        SetPower(Power.Value + delta);
        return Power.Value;
    }

    /// <summary>Marks the level won; only the first win counts.</summary>
    public void Win()
    {
        if (Outcome.Value == LevelOutcome.Won) return;
        Outcome.Value = LevelOutcome.Won;
        Won?.Invoke();
    }

    public void Fail()
    {
        // A level already won stays won: a late failure path (a bomb after the line) does not take it back.
        if (Outcome.Value == LevelOutcome.Won) return;
        Outcome.Value = LevelOutcome.Failed;
        Failed?.Invoke();
    }

    /// <summary>A failed level goes on with the given power added.</summary>
    public void Continue(float power)
    {
        if (Outcome.Value == LevelOutcome.Won) return;
        Outcome.Value = LevelOutcome.Playing;
        AddPower(power);
        Continued?.Invoke();
    }
}
