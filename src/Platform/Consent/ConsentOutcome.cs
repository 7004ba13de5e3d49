namespace Vestra.Platform;

public enum ConsentOutcome
{
    /// <summary>No form is required; ads may be requested.</summary>
    NotRequired,

    /// <summary>A form is shown and the user accepts.</summary>
    Accepted,

    /// <summary>A form is shown and the user declines: the flow ends without error, ads may not be requested.</summary>
    Declined,

    /// <summary>Updating the consent information fails.</summary>
    UpdateError,

    /// <summary>The form fails to load or show.</summary>
    FormError,
}
