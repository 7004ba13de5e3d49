/*
 * Result codes that ReviewService hands to its completions, with NoError meaning success.
 */
namespace Vestra.Platform;

public enum ReviewError
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    PlayStoreNotFound,
    InvalidRequest,
}
