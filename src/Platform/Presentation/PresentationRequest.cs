namespace Vestra.Platform;

/// <summary>
/// Something a service puts on screen: a full-screen ad, a banner, the consent form, the review
/// sheet, the update flow or the mediation debugger. The desktop draws it and calls the actions;
/// headless runs let time resolve it by the configured outcome.
/// </summary>
public sealed class PresentationRequest
{
    private readonly IPresentationHandler _handler;

    internal PresentationRequest(int id, PresentationKind kind, IPresentationHandler handler)
    {
        Id = id;
        Kind = kind;
        _handler = handler;
    }

    public int Id { get; }
    public PresentationKind Kind { get; }
    public AdNetwork Network { get; init; }
    public AdFormat? Format { get; init; }
    public string UnitId { get; init; } = "";
    public string? Placement { get; init; }
    public ScreenAnchor Anchor { get; init; } = ScreenAnchor.Center;

    /// <summary>Size in the network's own units (banners); 0 for full-screen presentations.</summary>
    public float Width { get; init; }
    public float Height { get; init; }

    public string Title { get; init; } = "";
    public string Text { get; init; } = "";

    /// <summary>The actions the presentation offers (buttons and a clickable body).</summary>
    public PresentationAction Actions { get; init; }

    /// <summary>Real seconds the presentation runs for (a full-screen ad's countdown); 0 when untimed.</summary>
    public double Duration { get; init; }

    /// <summary>Real seconds since it appeared.</summary>
    public double Elapsed { get; internal set; }

    public double Countdown => Math.Max(0, Duration - Elapsed);

    public bool IsOpen { get; internal set; } = true;

    public bool Close() => Resolve(PresentationAction.Close);
    public bool Click() => Resolve(PresentationAction.Click);
    public bool Accept() => Resolve(PresentationAction.Accept);
    public bool Decline() => Resolve(PresentationAction.Decline);

    /// <summary>Applies an action the presentation offers, as a person does; false when it is closed or does not offer it.</summary>
    public bool Resolve(PresentationAction action)
    {
        if (!Apply(action)) return false;
        Queue?.OnActed(this, action);
        return true;
    }

    /// <summary>The queue that shows it, told of each action a person takes.</summary>
    internal PresentationQueue? Queue { get; set; }

    /// <summary>Applies an action that time takes (automatic resolution), which a replay repeats by itself.</summary>
    internal bool ResolveByTime(PresentationAction action) => Apply(action);

    private bool Apply(PresentationAction action)
    {
        if (!IsOpen || (Actions & action) == 0 || action == PresentationAction.None) return false;
        _handler.Resolve(this, action);
        return true;
    }

    internal void AutoStep() => _handler.AutoStep(this);

    public override string ToString() => $"{Kind} #{Id} {Network} {Format} {UnitId} {Placement}";
}
