using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The floor points, through the doorways, that lead from the living room into this room; the autoplayer walks them.</summary>
public sealed class RoomRoute : Behaviour
{
    public Vector2[] waypoints = [];
}
