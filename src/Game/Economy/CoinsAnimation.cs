/*
 * Restarts a scale and a path animation from OnEnable. Waypoint positions are read anew at each
 * enable, so moved waypoints count from the next one. Nothing is undone on completion; the scale
 * returns to one at the next enable.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Moves its object along a fixed path while scaling it, every time it is enabled.</summary>
public sealed class CoinsAnimation : Behaviour
{
    public const int PointsPerSegment = 100;

    public Transform?[] waypoints = [];
    public float duration = 3f;
    public TweenEase EasyType = TweenEase.Linear;
    public Vector3 finalScale = Vector3.One;
    public float scaleDuration = 1f;

    private Vector3[] _points = [];

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        // A path needs two points; with fewer, the object keeps the scale of one just set and
        // nothing moves.
        if (waypoints.Length < 2) return;
        if (_points.Length != waypoints.Length) _points = new Vector3[waypoints.Length];
        for (int i = 0; i < waypoints.Length; i++) _points[i] = waypoints[i]?.Position ?? Vector3.Zero;
        Transform.DoScale(finalScale, scaleDuration);
        Transform.DoPath(_points, duration, PointsPerSegment).SetEase(EasyType);
    }
}
