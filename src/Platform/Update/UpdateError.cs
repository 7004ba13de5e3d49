/*
 * Outcome codes shared by update checks, update requests and completion; NoError is the zero
 * value, so an unfinished request holds it too.
 */
namespace Vestra.Platform;

public enum UpdateError
{
    NoError,
    NoUpdateAvailable,
    ApiNotAvailable,
    NetworkError,
    UpdateNotAllowed,
    UserCanceled,
    InstallNotAllowed,
    Unknown,
}
