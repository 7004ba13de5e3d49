namespace Vestra.Game;

/// <summary>How a room object is paid for: a rewarded video after a countdown, or cash bit by bit.</summary>
public enum ItemType
{
    Ad = 0,
    Cash = 1,
}
