/*
 * Selects which RecordParameter field holds the value; Bool shares Integer.
 */
namespace Vestra.Platform;

public enum RecordValueType
{
    Text,
    Integer,
    Double,
    Bool,
}
