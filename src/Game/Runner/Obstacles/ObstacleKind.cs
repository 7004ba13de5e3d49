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
    /// <summary>A kicker across the track for the final jump; the level's finish lies where the jump lands.</summary>
    Destination,
    /// <summary>A loose stack of bricks in a lane that a runner knocks over.</summary>
    BrickPile,
    /// <summary>Cash hung overhead along a lane, dropped into reach by a bar the runner runs through first.</summary>
    CashDrop,
    /// <summary>A money bag in a lane that pays for a rewarded video.</summary>
    MoneyBag,
    /// <summary>A spin pick-up in a lane: a rewarded video spins the runner through what lies ahead.</summary>
    Spin,
    /// <summary>A spectator swinging a kettlebell at the side of the track.</summary>
    Kettlebell,
}
