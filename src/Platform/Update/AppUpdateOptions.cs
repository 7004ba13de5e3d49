/*
 * Carries the requested update type and the asset-pack permission into UpdateService.StartUpdate,
 * which only records them.
 */
namespace Vestra.Platform;

public sealed record AppUpdateOptions(AppUpdateType Type, bool AllowAssetPackDeletion)
{
    public static AppUpdateOptions Flexible(bool allowAssetPackDeletion = false) => new(AppUpdateType.Flexible, allowAssetPackDeletion);
}
