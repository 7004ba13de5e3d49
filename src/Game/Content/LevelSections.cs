/*
 * Finds by reflection the classes of this assembly that carry LevelSectionAttribute and keeps
 * their sorted list for the life of the process. Discovery runs on the first use of All. LevelFile
 * walks that list to create, read and check sections, so a new attributed class joins the format
 * without being registered here.
 */
using System.Reflection;

namespace Vestra.Game;

/// <summary>The section kinds a level file may hold, found once among the game's types by their attribute.</summary>
public static class LevelSections
{
    public sealed record Kind(string Name, Type Type, bool Required, int Order)
    {
        public ILevelSection Create() => (ILevelSection)Activator.CreateInstance(Type)!;
    }

    private static readonly Lazy<IReadOnlyList<Kind>> _all = new(Discover);

    /// <summary>Every kind, in build order.</summary>
    public static IReadOnlyList<Kind> All => _all.Value;

    public static Kind? Find(string name)
    {
        foreach (var k in All)
            if (k.Name == name) return k;
        return null;
    }

    private static IReadOnlyList<Kind> Discover()
    {
        var kinds = new List<Kind>();
        foreach (var type in typeof(LevelSections).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<LevelSectionAttribute>() is not { } a) continue;
            // Create relies on both conditions, so a class that breaks either one stops discovery
            // here with its name.
            if (!typeof(ILevelSection).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
                throw new InvalidOperationException($"Level section '{a.Name}' ({type.Name}) must be an {nameof(ILevelSection)} with a parameterless constructor.");
            kinds.Add(new Kind(a.Name, type, a.Required, a.Order));
        }
        // List.Sort is not stable, so equal orders are settled by ordinal name. By order, "level"
        // (0) comes before "track" (10).
        kinds.Sort((x, y) => x.Order != y.Order ? x.Order.CompareTo(y.Order) : string.CompareOrdinal(x.Name, y.Name));
        return kinds;
    }
}
