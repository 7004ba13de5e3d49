namespace Vestra.Game;

/// <summary>The rooms of the apartment.</summary>
public enum RoomType
{
    LivingRoom = 0,
    Kitchen = 1,
    Washroom = 2,
    Gym = 3,
    GamingRoom = 4,
}
