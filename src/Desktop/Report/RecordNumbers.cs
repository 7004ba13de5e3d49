using Vestra.Platform;

namespace Vestra.Desktop.Report;

/// <summary>The numbers of a record's parameters, whichever of the two number types they were written as.</summary>
public static class RecordNumbers
{
    /// <summary>The first parameter of that name as a number; null when absent or text (such as "N.A").</summary>
    public static double? Number(this PlatformRecord record, string name) => record.Find(name) switch
    {
        { Type: RecordValueType.Integer } p => p.Integer,
        { Type: RecordValueType.Double } p => p.Double,
        _ => null,
    };

    /// <summary>The first parameter of that name as a whole number that fits an int; null otherwise.</summary>
    public static int? Integer(this PlatformRecord record, string name) =>
        record.Find(name) is { Type: RecordValueType.Integer, Integer: >= int.MinValue and <= int.MaxValue } p ? (int)p.Integer : null;
}
