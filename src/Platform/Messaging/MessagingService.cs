namespace Vestra.Platform;

/// <summary>The stand-in push-messaging service: the token arrives once, a while after the first subscription.</summary>
public sealed class MessagingService
{
    internal const string Service = "Messaging";

    private readonly PlatformServices _services;
    private Action<string>? _tokenReceived;
    private bool _scheduled;

    internal MessagingService(PlatformServices services) => _services = services;

    public string? Token { get; private set; }

    /// <summary>Raised with the registration token; a subscriber added after it arrived gets it too, on the next delivery.</summary>
    public event Action<string>? TokenReceived
    {
        add
        {
            _tokenReceived += value;
            _services.Records.Call(Service, "SubscribeTokenReceived");
            if (_scheduled) return;
            _scheduled = true;
            _services.Later(_services.Settings.Messaging.Latency, Deliver);
        }
        remove => _tokenReceived -= value;
    }

    private void Deliver()
    {
        _scheduled = false;
        Token = _services.Settings.Messaging.Token;
        _services.Records.Notify(Service, "TokenReceived", RecordParameter.Of("token", Token));
        _tokenReceived?.Invoke(Token);
    }
}
