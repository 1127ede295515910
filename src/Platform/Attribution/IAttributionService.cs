namespace Zorvikar.Platform.Attribution;

/// <summary>
/// The attribution service: tells the marketing side which campaign brought the player in.
/// Started once the player has allowed data tracking.
/// </summary>
public interface IAttributionService
{
    bool IsInitialized { get; }

    /// <summary>Raised with the service's answer to each of its requests.</summary>
    event EventHandler<AttributionResponseEventArgs>? RequestResponse;

    void SetDebugMode(bool enabled);

    /// <summary>Initialises the service with the game's developer key (a secret: never logged).</summary>
    void Initialize(string developerKey);

    /// <summary>The player's GDPR consent: whether data tracking and ad tracking are allowed.</summary>
    void SetGdprConsent(bool dataTrackingAllowed, bool adTrackingAllowed);

    void Start();

    /// <summary>Whether <see cref="Start"/> succeeded: only a started service sends anything.</summary>
    bool IsStarted { get; }

    void SetCustomerUserId(string? customerUserId);

    void SetCurrencyCode(string? currencyCode);

    /// <summary>One attribution event with its text values in the order given.</summary>
    void SendEvent(string name, IReadOnlyList<KeyValuePair<string, string?>> values);
}
