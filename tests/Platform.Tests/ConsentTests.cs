/*
 * Checks the two-step consent flow: first the information update, then the form if one is
 * required. The result comes from the configured outcome when presentations resolve themselves, or
 * from the person's answer when AutoResolve is off. CanRequestAds is read at the end, since it is
 * what the ad code can act on.
 */
namespace Vestra.Platform.Tests;

public class ConsentTests
{
    /// <summary>
    /// An update error stops the flow before the form step. A form error still passes the update
    /// step, and in both cases no form appears and ads stay off.
    /// </summary>
    [Theory]
    [InlineData(ConsentOutcome.NotRequired, null, null, false, true)]
    [InlineData(ConsentOutcome.Accepted, null, null, true, true)]
    [InlineData(ConsentOutcome.Declined, null, null, true, false)]
    [InlineData(ConsentOutcome.UpdateError, "Consent service unavailable", null, false, false)]
    [InlineData(ConsentOutcome.FormError, null, "Consent service unavailable", false, false)]
    public void OutcomeDecidesErrorsFormAndAds(ConsentOutcome outcome, string? updateError, string? formError, bool formShown, bool canRequestAds)
    {
        using var host = new HeadlessHost();
        var consent = PlatformServices.Current.Consent;
        PlatformServices.Current.Settings.Consent.Outcome = outcome;
        var formSeen = false;
        // Accumulates with "or", because a presentation of another kind opening later must not
        // clear what was seen.
        PlatformServices.Current.Presentations.Opened += r => formSeen |= r.Kind == PresentationKind.ConsentForm;
        var steps = new List<string>();
        consent.RequestConsentInfoUpdate(new ConsentRequest { TagForUnderAgeOfConsent = true }, e =>
        {
            steps.Add("update:" + e?.Message);
            if (e is null) consent.LoadAndShowConsentFormIfRequired(f => steps.Add("form:" + f?.Message));
        });
        host.Seconds(3);

        // A null message joins as nothing, so success reads "update:,form:" and a form error reads
        // "update:,form:Consent service unavailable".
        var expected = updateError is null ? $"update:,form:{formError}" : $"update:{updateError}";
        Assert.Equal(expected, string.Join(",", steps));
        Assert.Equal(formShown, formSeen);
        Assert.Equal(canRequestAds, consent.CanRequestAds);
        Assert.True(consent.UnderAgeOfConsent);
    }

    [Theory]
    [InlineData(PresentationAction.Accept, true)]
    [InlineData(PresentationAction.Decline, false)]
    public void PersonAnswersTheFormOnTheDesktop(PresentationAction answer, bool canRequestAds)
    {
        using var host = new HeadlessHost();
        var services = PlatformServices.Current;
        // With this off the form waits for an answer, so five seconds pass and finished is still
        // false.
        services.Presentations.AutoResolve = false;
        // Stays Accepted in both rows, so the declined row proves that the answer given on the
        // form wins over the setting.
        services.Settings.Consent.Outcome = ConsentOutcome.Accepted;
        var finished = false;
        services.Consent.RequestConsentInfoUpdate(new ConsentRequest(), _ => services.Consent.LoadAndShowConsentFormIfRequired(_ => finished = true));
        host.Seconds(5);
        var form = services.Presentations.Find(PresentationKind.ConsentForm);
        Assert.NotNull(form);
        Assert.False(finished);

        Assert.True(form.Resolve(answer));

        // No time is advanced after Resolve, so the callback has to run within that call.
        Assert.True(finished);
        Assert.Equal(canRequestAds, services.Consent.CanRequestAds);
        Assert.Null(services.Presentations.Find(PresentationKind.ConsentForm));
    }
}
