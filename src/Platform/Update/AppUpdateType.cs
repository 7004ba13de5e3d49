/*
 * Names the update flow a caller asks for; UpdateService records the choice and does not branch on
 * it.
 */
namespace Vestra.Platform;

public enum AppUpdateType
{
    Flexible,
    Immediate,
}
