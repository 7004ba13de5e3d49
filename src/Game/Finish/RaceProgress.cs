using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The race at a glance: the player's and the rival's markers slide along a bar from the start to the
/// finish line. The rival runs its own runway beside the follow camera's view, so without this the
/// player would not see the race until the comparison stage.
/// </summary>
public sealed class RaceProgress : Behaviour
{
    public VestraGamePlay? gameplay;
    public GameObject? content;
    public RectTransform? track, playerMarker, rivalMarker;
    /// <summary>The gap between the runners in words.</summary>
    public Text? gap;

    private VestraFinishPoint? _finish;
    private float _startZ;
    private bool _ran;
    private int _shownGap = int.MinValue;

    protected override void Update()
    {
        if (gameplay is not { } g || track is null || g.finishPoint is not { } finish || !finish.IsLive()) return;
        if (!ReferenceEquals(finish, _finish))
        {
            // A new level: the player stands on its start line.
            _finish = finish;
            _startZ = g._playerObj.IsLive() ? g._playerObj!.Transform.Position.Z : 0f;
            _ran = false;
        }
        // Shown from the start line until the run ends; the comparison stage has its own score.
        _ran |= Vestraconstant.isStartGame;
        bool show = Vestraconstant.isStartGame || !_ran;
        if (content is not null && content.ActiveSelf != show) content.SetActive(show);
        float finishZ = finish.Transform.Position.Z;
        Place(playerMarker, g._playerObj, finishZ);
        Place(rivalMarker, g._enemyObj, finishZ);
        if (gap is not null && g._playerObj.IsLive() && g._enemyObj.IsLive()) ShowGap(g._playerObj!.Transform.Position.Z - g._enemyObj!.Transform.Position.Z);
    }

    /// <summary>The gap in whole metres; the text is made again only when that number changes.</summary>
    private void ShowGap(float metres)
    {
        int m = (int)MathF.Round(metres);
        if (m == _shownGap) return;
        _shownGap = m;
        gap!.Value = GapText(m);
    }

    public static string GapText(int metres) => metres switch
    {
        0 => "NECK AND NECK",
        > 0 => $"YOU LEAD BY {metres} m",
        _ => $"RIVAL LEADS BY {-metres} m",
    };

    /// <summary>How far along the bar a runner at <paramref name="z"/> stands: 0 at the start, 1 at the line and beyond.</summary>
    public static float Share(float startZ, float finishZ, float z) =>
        finishZ - startZ > 0.01f ? Math.Clamp((z - startZ) / (finishZ - startZ), 0f, 1f) : 0f;

    private void Place(RectTransform? marker, GameObject? runner, float finishZ)
    {
        if (marker is null || !runner.IsLive()) return;
        float half = track!.SizeDelta.X / 2f;
        float x = -half + 2f * half * Share(_startZ, finishZ, runner!.Transform.Position.Z);
        if (marker.AnchoredPosition.X != x) marker.AnchoredPosition = marker.AnchoredPosition with { X = x };
    }
}
