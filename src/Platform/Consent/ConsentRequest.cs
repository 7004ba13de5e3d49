namespace Vestra.Platform;

public sealed class ConsentRequest
{
    /// <summary>The user is under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }
}
