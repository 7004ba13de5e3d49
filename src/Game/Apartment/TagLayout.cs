using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Keeps the spots' tags readable: each frame, nearest the avatar first, a tag is shown only where it
/// overlaps no tag already shown and none of the interface's own elements; the others wait until
/// the avatar comes nearer or the view moves.
/// </summary>
public sealed class TagLayout : Behaviour
{
    public Transform? avatar;
    public List<RectTransform> keepClear = new();

    private readonly List<WorldAnchor> _tags = new();
    private readonly List<UiRect> _taken = new();
    private readonly Comparison<WorldAnchor> _nearestFirst;

    public TagLayout() => _nearestFirst = NearestFirst;

    protected override void LateUpdate()
    {
        _tags.Clear();
        foreach (var child in Transform.Children)
            if (child.GameObject.ActiveSelf && child.GetComponent<WorldAnchor>() is { Target: not null } tag) _tags.Add(tag);
        _tags.Sort(_nearestFirst);
        _taken.Clear();
        foreach (var rect in keepClear)
            if (rect.IsLive() && rect.GameObject.ActiveInHierarchy) _taken.Add(rect.CanvasRect);
        foreach (var tag in _tags)
        {
            var rect = RectTransform.Of(tag.GameObject).CanvasRect;
            bool clear = !Overlaps(rect);
            tag.Hidden = !clear;
            if (clear) _taken.Add(rect);
        }
    }

    private bool Overlaps(UiRect rect)
    {
        foreach (var r in _taken)
            if (rect.XMin < r.XMax && r.XMin < rect.XMax && rect.YMin < r.YMax && r.YMin < rect.YMax) return true;
        return false;
    }

    private int NearestFirst(WorldAnchor a, WorldAnchor b)
    {
        if (avatar is null) return 0;
        var at = avatar.Position;
        return System.Numerics.Vector3.DistanceSquared(a.Target!.Position, at).CompareTo(System.Numerics.Vector3.DistanceSquared(b.Target!.Position, at));
    }
}
