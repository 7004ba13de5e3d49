namespace Vestra.Game;

/// <summary>The item kinds' member names, the texts rows are matched by; looked up without boxing the kind on every pick-up.</summary>
public static class ItemNames
{
    private static readonly string[] Names = Build();

    public static string Of(itemName kind) => (uint)kind < (uint)Names.Length && Names[(int)kind] is { } name ? name : kind.ToString();

    private static string[] Build()
    {
        var values = Enum.GetValues<itemName>();
        int size = 0;
        foreach (var v in values) size = Math.Max(size, (int)v + 1);
        var names = new string[size];
        foreach (var v in values) names[(int)v] = v.ToString();
        return names;
    }
}
