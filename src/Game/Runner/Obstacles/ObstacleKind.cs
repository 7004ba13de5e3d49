namespace Vestra.Game;

/// <summary>What an entry of a level's "obstacles" section puts on the track.</summary>
public enum ObstacleKind
{
    /// <summary>A brick wall across the track: breaks with power, else knocks the runner back.</summary>
    Bricks,
    /// <summary>A glass pane across the track that shatters harmlessly.</summary>
    Glass,
    /// <summary>A solid barrier over part of the width: steer around it or fall back.</summary>
    Block,
    /// <summary>A stack of boxes in a lane.</summary>
    Boxes,
    /// <summary>A parked car in a lane.</summary>
    Car,
    /// <summary>A wall with a big hole to dive through and a small one that ends the level.</summary>
    Holes,
    /// <summary>A jump pad in a lane and a hurdle across the track behind it.</summary>
    Jump,
    /// <summary>A narrow beam over a gap, walked slowly on the centre line.</summary>
    Pole,
    /// <summary>A pool swum through slowly.</summary>
    Pool,
    /// <summary>A slide down into a dip, with a jump pad at its foot to get back up.</summary>
    Slide,
    /// <summary>A spinning blade in a lane: touching it ends the level.</summary>
    Cutter,
    /// <summary>A bomb in a lane: touching it ends the level at once.</summary>
    Bomb,
}
