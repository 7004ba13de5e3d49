/*
 * Checks how opponents move and how they react to being hit, by stepping a headless host and
 * reading the public state of the components. The movement tests set the opponent's lane bounds
 * through the stage's setup callback, before the run is started by the static isStartGame flag.
 * The hit tests build small figures by hand, with the animator on a child object, and sample them
 * just before and just after each expected change.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Finish;

public class OpponentTests
{
    [Fact]
    public void Sidesteps_jump_the_target_by_4_within_the_opponents_range_every_half_to_one_and_a_half_seconds()
    {
        // The range is exactly as wide as one jump of 4, so from -2 the only step that stays
        // inside is to 2, and from 2 the only one is back to -2.
        using var stage = new FinishStage(enemyZ: -200f, playerZ: -300f, enemy: p =>
        {
            p.aiMini = -2f;
            p.aiMax = 2f;
            p.Ai_x_startPosition = -2f;
        });
        var opponent = stage.EnemyRunner.GetComponent<VestraPlayerController>()!;
        Vestraconstant.isStartGame = true;
        // Collects the scheduled move times. The leading 0.0 makes the loop further down check the
        // first scheduled time as well, measured from clock zero.
        var changes = new List<double> { 0.0 };
        float last = opponent.TargetPosition;
        double firstMove = -1, runStart = stage.Host.Clock.GameTime;
        // Twenty seconds at 60 frames a second.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            stage.Host.Frame();
            Assert.InRange(opponent.TargetPosition, -2f, 2f);
            if (firstMove < 0 && opponent.m_NextRandomMoveTime > 0f) firstMove = stage.Host.Clock.GameTime;
            if (opponent.TargetPosition != last)
            {
                Assert.Equal(4f, MathF.Abs(opponent.TargetPosition - last), 4);
                last = opponent.TargetPosition;
            }
            // The list holds doubles, so the last entry is cast back to float to compare equal to
            // the field it was read from.
            if (opponent.m_NextRandomMoveTime != (float)changes[^1]) changes.Add(opponent.m_NextRandomMoveTime);
        }
        Assert.InRange(firstMove - runStart, 0.0, 1.0 / 60 + 1e-6);
        for (int i = 1; i < changes.Count; i++) Assert.InRange(changes[i] - changes[i - 1], 0.5 - 1e-3, 1.5 + 1e-3);
        // Twenty seconds divided by the longest gap of 1.5 s gives about 13 entries, and by the
        // shortest of 0.5 s gives 40.
        Assert.InRange(changes.Count, 13, 40);
    }

    [Fact]
    public void With_equal_bounds_the_opponent_runs_a_straight_line()
    {
        using var stage = new FinishStage(enemyZ: -200f, playerZ: -300f, enemy: p =>
        {
            p.aiMini = p.aiMax = 1.5f;
            p.Ai_x_startPosition = 0f;
        });
        var opponent = stage.EnemyRunner.GetComponent<VestraPlayerController>()!;
        Vestraconstant.isStartGame = true;
        // Three seconds let the runner slide from x 0 to the target at 1.5; the two seconds after
        // that must not move it.
        stage.Host.Seconds(3);
        Assert.Equal(1.5f, opponent.TargetPosition);
        float x = opponent.Transform.Position.X;
        stage.Host.Seconds(2);
        Assert.Equal(x, opponent.Transform.Position.X, 3);
        Assert.Equal(1.5f, x, 2);
    }

    [Fact]
    public void Each_draw_shrinks_the_bound_and_a_zero_draw_ends_the_moves()
    {
        using var host = new HeadlessHost();
        var ai = new GameObject("AI").AddComponent<VestraCustomAiController>();
        var seen = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            int bound = Math.Abs(ai.RondomDirectionvalue);
            ai.changeThePosition();
            // The lower end is included and the upper is not: a bound of 3 allows -3 to 2. Drawing
            // -3 keeps the bound at 3, hence as many as 30 draws to reach zero. Max covers a bound
            // of 0, where only 0 is allowed.
            Assert.InRange(ai.RondomDirectionvalue, -bound, Math.Max(0, bound - 1));
            seen.Add(ai.RondomDirectionvalue);
        }
        Assert.Equal(0, seen[^1]);
    }

    [Fact]
    public void The_punch_sequence_strikes_the_opponent_for_three_seconds_then_decides()
    {
        using var stage = new FinishStage();
        var level = new GameObject("Level").AddComponent<VestraLevelController>();
        var struck = new GameObject("Struck");
        var animator = new GameObject("Figure", struck.Transform).AddComponent<Animator>();
        var drift = struck.AddComponent<EnemyMovement>();
        var camera = new GameObject("EnemyCamera");
        camera.SetActive(false);
        level.Enemy = struck;
        level.EnemyCamera = camera;
        stage.Manager.currentlevel = level;
        stage.Gameplay.LevelProgress = 0.9f;
        stage.Player.HitTarget();
        Assert.True(animator.GetBool("EnemyHit"));
        Assert.True(drift.enemyHit);
        Assert.True(camera.ActiveSelf);
        // Samples at 2.9 s and 3.1 s bracket the end of the three seconds of strikes. The camera
        // outlasts them and is off by 3.6 s, and the win is logged between then and 5.6 s.
        stage.Host.Seconds(2.9);
        Assert.True(drift.enemyHit);
        Assert.True(struck.Transform.Position.Z < -25f);
        stage.Host.Seconds(0.2);
        Assert.False(drift.enemyHit);
        Assert.False(animator.GetBool("EnemyHit"));
        Assert.True(camera.ActiveSelf);
        stage.Host.Seconds(0.5);
        Assert.False(camera.ActiveSelf);
        Assert.False(stage.Host.Log.Contains("WIN"));
        stage.Host.Seconds(2.0);
        Assert.True(stage.Host.Log.Contains("WIN"));
    }

    [Fact]
    public void Each_enabling_of_the_hit_manager_knocks_back_once()
    {
        using var host = new HeadlessHost();
        var figure = new GameObject("Opponent");
        figure.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        var animator = new GameObject("Body", figure.Transform).AddComponent<Animator>();
        // The force is set in the callback because adding the component already knocks the body
        // back, as the asserts that follow show.
        var hit = figure.AddComponent<EnemyHitManager>(h => h.backwardForce = 10f);
        var body = figure.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.Equal(new Vector3(0f, 0f, -10f), body.Velocity);
        Assert.True(animator.GetBool("EnemyHit"));
        // A second push added to the first would show as -20 here.
        hit.Hit();
        Assert.Equal(new Vector3(0f, 0f, -10f), body.Velocity);
        host.Seconds(2.05);
        Assert.False(animator.GetBool("EnemyHit"));
        // Zeroing the velocity first means that the -10 below can only come from the new enabling.
        body.Velocity = Vector3.Zero;
        hit.Enabled = false;
        hit.Enabled = true;
        Assert.Equal(new Vector3(0f, 0f, -10f), body.Velocity);
    }
}
