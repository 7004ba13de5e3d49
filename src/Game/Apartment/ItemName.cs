namespace Vestra.Game;

/// <summary>What a room object is; the member name is the label on its spot.</summary>
public enum ItemName
{
    Tv = 0, Couch = 1, Wall = 2, Floor = 3, Lamp = 4, Rug = 5, Window = 6, Plant = 7, Bed = 8, Desktop = 9,
    FirePlace = 10, BookShelf = 11, Chairs = 12, Table = 13, DiningTable = 14, Painting = 15, Shelf = 16, Cabinet = 17,
    Fridge = 18, Stove = 19, WashBasin = 20, Towel = 21, Toilet = 22, Shower = 23, BathTub = 24, VideoGame = 25,
    Snooker = 26, Dumbell = 27, Bench = 28, PunchingBag = 29, GymMat = 30, Cycle = 31, Cash50 = 32, Kitchen = 33,
    Gym = 34, GameArea = 35, Washroom = 36,
}
