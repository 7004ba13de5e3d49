using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// What the game's code asks the animation library for by name: the tables its animators use, the
/// clips it plays on their own, and the parameters it sets on each table (a table that reads none
/// of them would leave a maneuver without its motion). The content check holds the library to
/// this list, so a file that passes has everything a scene builder looks up.
/// </summary>
public static class AnimationNeeds
{
    public static readonly (string Name, string User)[] Clips =
    [
        (CompletePanelBuilder.NeedleClip, "the reward needle of the complete panel"),
        (ObstacleBuilder.CutterSpinClip, "the cutter obstacle"),
        (DroneRig.FlyOffClip, "the drone ride"),
    ];

    public static readonly (string Table, string[] Parameters)[] Tables =
    [
        (AnimationLibrary.RunnerTable,
        [
            VestraPlayerController.s_Speed, "Jump", "Fallback", "StandUp", "dance", "loose", "EnemyHit", "hit", "BreakWall", "Kick",
            "Dive", "Dive1", "Drown", "JumpToSwim", "JumpToHang", "Hanging", "HangToDrop", "Spin", "polee",
        ]),
        (AnimationLibrary.AvatarTable, ["Forward", "Strafe"]),
        (AnimationLibrary.MenuTable, ["dance"]),
    ];

    /// <summary>Whether a state of the table starts on the parameter, tests it or takes its rate from it.</summary>
    public static bool Reads(AnimatorTable table, string parameter) =>
        table.States.Any(s => s.Cue == parameter || s.ExitTrigger == parameter || s.RateParameter == parameter || s.When.Any(c => c.Parameter == parameter));
}
