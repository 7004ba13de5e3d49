namespace Vestra.Desktop.Report;

/// <summary>Where in the game a record fell: before any level, in a level, or in the apartment; ordered that way.</summary>
public readonly record struct Where(int Order) : IComparable<Where>
{
    public static readonly Where StartUp = new(0);
    public static readonly Where Apartment = new(int.MaxValue);

    public static Where Level(int number) => new(Math.Max(1, number));

    public bool IsLevel => Order > 0 && Order < int.MaxValue;

    public string Label => Order == 0 ? "start-up" : IsLevel ? Order.ToString(System.Globalization.CultureInfo.InvariantCulture) : "apartment";

    public int CompareTo(Where other) => Order.CompareTo(other.Order);
}
