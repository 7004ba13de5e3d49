using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Pulls the camera back to frame both runners side by side: on the start line, for the first
/// moments of the run, and wherever the player's track holds nothing to decide for a while. The
/// rival runs its own runway beside the player's, out of the follow camera's narrow portrait view,
/// so without this the player would meet it only at the comparison.
/// </summary>
public sealed class RaceView : Behaviour
{
    /// <summary>Above the runner camera, below the finish stage's.</summary>
    public const int Priority = 20;
    public static readonly Vector3 Offset = new(0f, 7.5f, -16.5f);
    public static readonly Vector3 LookAhead = new(0f, 0.8f, 8f);
    /// <summary>Seconds of the run the start view lasts; the camera's blend takes a second more.</summary>
    public const float StartSeconds = 1f;
    /// <summary>Metres of the player's track that must be free of rows and obstacles for the view to return.</summary>
    public const float ClearAhead = 24f;
    /// <summary>Once in, the view holds this long, so it never flickers between two triggers.</summary>
    public const float HoldSeconds = 1.5f;
    /// <summary>Beyond this gap the rival would be out of the frame anyway, so the view waits for the runners to meet.</summary>
    public const float NearGap = 10f;

    public VestraGamePlay? gameplay;
    public VirtualCamera? view;
    public Transform? focus, lookAt;
    /// <summary>Half the width of the player's track, with a margin: triggers beyond it are the rival's.</summary>
    public float trackHalfWidth = 4f;

    private VestraFinishPoint? _finish;

    /// <summary>Builds the view with its camera, hidden until it is wanted.</summary>
    public static RaceView Build(VestraGamePlay gameplay)
    {
        var root = new GameObject("RaceView");
        var focus = new GameObject("RaceFocus", root.Transform).Transform;
        var lookAt = new GameObject("RaceLookAt", root.Transform).Transform;
        var camera = new GameObject("RaceCamera", root.Transform);
        var view = camera.AddComponent<VirtualCamera>(v =>
        {
            v.Priority = Priority;
            v.Follow = focus;
            v.LookAt = lookAt;
            v.FollowOffset = Offset;
        });
        camera.SetActive(false);
        return root.AddComponent<RaceView>(r =>
        {
            r.gameplay = gameplay;
            r.view = view;
            r.focus = focus;
            r.lookAt = lookAt;
        });
    }
    private readonly List<float> _decisions = new();
    private double _runStart = -1, _heldUntil;

    /// <summary>Whether the view frames both runners now.</summary>
    public bool Showing => view is not null && view.GameObject.ActiveSelf;

    protected override void Update()
    {
        if (gameplay is not { } g || view is null || focus is null || lookAt is null) return;
        var player = g._playerObj;
        var rival = g._enemyObj;
        bool want = false;
        if (player.IsLive() && player!.ActiveInHierarchy && rival.IsLive() && g.finishPoint is { } finish && finish.IsLive())
        {
            if (!ReferenceEquals(finish, _finish)) Prepare(finish);
            var p = player.Transform.Position;
            var r = rival!.Transform.Position;
            focus.Position = new Vector3((p.X + r.X) / 2f, 0f, p.Z);
            lookAt.Position = focus.Position + LookAhead;
            // A maneuver keeps the runner's own camera, which it moves itself.
            var pc = player.GetComponent<VestraPlayerController>();
            bool maneuver = pc is not null && (pc.isDroneRide || pc.isSliding || pc.isJumping || pc.isFallingBack || pc.isDrowning);
            want = !maneuver && Wanted(p.Z, finish.Transform.Position.Z, MathF.Abs(p.Z - r.Z));
        }
        double now = Time.GameTime;
        if (want && !Showing) _heldUntil = now + HoldSeconds;
        if (!want && Showing && now < _heldUntil) want = true;
        if (view.GameObject.ActiveSelf != want) view.GameObject.SetActive(want);
    }

    private bool Wanted(float z, float finishZ, float gap)
    {
        if (!Vestraconstant.isStartGame) return _runStart < 0;
        if (_runStart < 0) _runStart = Time.GameTime;
        if (Time.GameTime - _runStart < StartSeconds) return true;
        if (finishZ - z < ClearAhead || gap > NearGap) return false;
        return NextDecision(z) - z >= ClearAhead;
    }

    /// <summary>The z of the first row or obstacle on the player's track beyond <paramref name="z"/>, or infinity.</summary>
    public float NextDecision(float z)
    {
        int lo = 0, hi = _decisions.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_decisions[mid] <= z) lo = mid + 1;
            else hi = mid;
        }
        return lo < _decisions.Count ? _decisions[lo] : float.PositiveInfinity;
    }

    /// <summary>A new level: note where its triggers ask something of the player; cash only rewards, so it never holds the view back.</summary>
    private void Prepare(VestraFinishPoint finish)
    {
        _finish = finish;
        _runStart = -1;
        _decisions.Clear();
        foreach (var c in GameObject.FindObjectsOfType<Collider>())
        {
            if (!c.IsTrigger || c.GetComponentInParent<VestraPlayerController>() is not null || c.GetComponent<VestraCoinsCollecter>() is not null) continue;
            var at = c.Transform.Position;
            if (MathF.Abs(at.X) <= trackHalfWidth) _decisions.Add(at.Z);
        }
        _decisions.Sort();
    }
}
