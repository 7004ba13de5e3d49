using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Builds the runner object trees and the camera rig of the game scene.
/// <para>
/// <see cref="BuildCamera"/> makes the main camera with its brain. <see cref="BuildRunner"/> makes
/// one runner standing at <c>position</c>, tagged "Player" (or "Enemy" with <c>isAi</c>): the
/// controller on the root, the visible body as its first child, the camera target, the cash effect
/// pool, the pick-up, smoke and swirl effects, and a kinematic body with a box collider so track
/// triggers see it. The player also gets <see cref="VestraCustomPlayerController"/> and, unless one
/// is given, its own virtual camera. <c>configure</c> sets the scene values (speed preset, lateral
/// range, opponent range) before the runner wakes.
/// </para>
/// <para>
/// The runner takes its start from where it stands when its object is enabled, so build it
/// inactive (<c>active: false</c>) when it is to be moved before the run, and activate it there.
/// </para>
/// </summary>
public static class RunnerRig
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const int CashEffectPoolSize = 4;

    /// <summary>The camera target floats above the runner; the virtual camera sits above and behind it.</summary>
    public static readonly Vector3 CameraTargetOffset = new(0f, 3.3f, 0f);

    /// <summary>Height 1.19 is the resting follow height that slides raise and restore.</summary>
    public static readonly Vector3 RunnerCameraOffset = new(0f, 1.19f, -7.5f);

    public static readonly Vector3 RunnerSize = new(0.8f, 1.8f, 0.8f);

    /// <summary>A wall knocks the runner this far back, over this long: enough to see, short enough to keep the run going.</summary>
    public const float FallbackDistance = 4f, FallbackDuration = 0.6f;

    private static readonly PaletteColor PlayerSkin = new("playerSkin");
    private static readonly PaletteColor OpponentSkin = new("opponentSkin");
    private static readonly PaletteColor CashGold = new("cashGold");
    private static readonly PaletteColor PowerGlow = new("powerGlow");
    private static readonly PaletteColor Smoke = new("smoke");
    private static readonly PaletteColor Trail = new("violet");

    public static CameraBrain BuildCamera(string name = "Main Camera", float blendTime = 1f, Transform? parent = null)
    {
        var go = new GameObject(name, parent) { Tag = Camera.MainCameraTag };
        go.AddComponent<Camera>();
        return go.AddComponent<CameraBrain>(b => b.DefaultBlendTime = blendTime);
    }

    public static VirtualCamera BuildVirtualCamera(string name, int priority = 10, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = priority;
            v.FollowOffset = RunnerCameraOffset;
        });
    }

    public static VestraPlayerController BuildRunner(
        string name,
        Vector3 position,
        AnimationLibrary animation,
        bool isAi = false,
        VirtualCamera? camera = null,
        Action<VestraPlayerController>? configure = null,
        Transform? parent = null,
        bool active = true)
    {
        var root = new GameObject(name, parent) { Tag = isAi ? EnemyTag : PlayerTag };
        root.SetActive(false);
        root.Transform.Position = position;

        var body = new GameObject("Character", root.Transform);
        var animator = body.AddComponent<Animator>(a => a.Table = animation.Table(AnimationLibrary.RunnerTable));
        var mesh = body.AddComponent<SkinnedBody>(b => b.SkinColor = isAi ? OpponentSkin : PlayerSkin);

        var target = Child("CameraTarget", root, CameraTargetOffset);
        var cashPos = Child("CashParticlePos", root, new Vector3(0f, 1.2f, 1.2f));
        var cashPool = Child("CashParticles", root, Vector3.Zero);
        for (int i = 0; i < CashEffectPoolSize; i++)
            Effect("CashParticle" + i, cashPool, Vector3.Zero, Burst(CashGold, 12, 0.4f));
        var power = Effect("PowerPickUpParticle", root, new Vector3(0f, 1f, 0f), Burst(PowerGlow, 18, 0.5f));
        var smoke = Effect("SmokeParticle", root, new Vector3(0f, 0.3f, 0f), Burst(Smoke, 20, 0.8f));
        var swirl = Effect("SwirlParticles", root, new Vector3(0f, 0.9f, 0f), Swirl);

        root.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        root.AddComponent<BoxCollider>(c =>
        {
            c.Size = RunnerSize;
            c.Center = new Vector3(0f, RunnerSize.Y / 2f, 0f);
        });

        if (!isAi) camera ??= BuildVirtualCamera(name + " Camera", parent: parent);
        var pc = root.AddComponent<VestraPlayerController>(p =>
        {
            p.isAi = isAi;
            p.m_Animator = animator;
            p.PlayersMesh = mesh;
            p.target = target.Transform;
            p.virtualCamera = camera;
            p.m_MaxXPosition = VestraPlayerController.DefaultMaxXPosition;
            p.fallbackDistance = FallbackDistance;
            p.fallbackDuration = FallbackDuration;
            p.cashParticlePos = cashPos;
            p.cashParticleParent = cashPool;
            p.PowerPickUpParticleEffect = power;
            p.smokeParticleEffect = smoke;
            p.swirlParticles = swirl;
            configure?.Invoke(p);
        });
        if (!isAi) root.AddComponent<VestraCustomPlayerController>(c => c.pc = pc);
        root.SetActive(active);
        return pc;
    }

    private static GameObject Child(string name, GameObject parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>Effects start hidden; showing one plays it from the start.</summary>
    private static GameObject Effect(string name, GameObject parent, Vector3 localPosition, Action<ParticleSystem> look)
    {
        var go = Child(name, parent, localPosition);
        go.SetActive(false);
        go.AddComponent(look);
        return go;
    }

    private static Action<ParticleSystem> Burst(Color color, int count, float lifetime) => p =>
    {
        p.Looping = false;
        p.Duration = lifetime;
        p.EmissionRate = 0f;
        p.Burst = count;
        p.Lifetime = lifetime;
        p.StartSpeed = 2.5f;
        p.StartSize = 0.12f;
        p.StartColor = color;
        p.Gravity = 6f;
        p.SpreadAngle = 60f;
        p.MaxParticles = count;
    };

    private static void Swirl(ParticleSystem p)
    {
        p.Looping = true;
        p.EmissionRate = 40f;
        p.Lifetime = 0.5f;
        p.StartSpeed = 2.5f;
        p.StartSize = 0.12f;
        p.StartColor = Trail;
        p.SpreadAngle = 85f;
        p.MaxParticles = 40;
    }
}
