/*
 * Starts Unknown; a successful update sets NotRequired or Required, either form answer Obtained.
 */
namespace Vestra.Platform;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
