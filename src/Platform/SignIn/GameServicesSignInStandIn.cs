namespace Zorvikar.Platform.SignIn;

/// <summary>
/// Game services on a device without them: unsupported, and every sign-in answers
/// <see cref="SignInStatus.NotAvailable"/>. Activation is local and is kept.
/// </summary>
public sealed class GameServicesSignInStandIn : RecordingStandIn, IGameServicesSignIn
{
    private volatile bool active;

    public GameServicesSignInStandIn(IPlatformLog log)
        : base("GameServices", log)
    {
    }

    public bool IsSupported => false;

    public bool IsActivePlatform => active;

    public bool IsAuthenticated => false;

    public void Activate()
    {
        Record(nameof(Activate));
        active = true;
    }

    public void Authenticate(Action<SignInStatus> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        Record(nameof(Authenticate));
        onResult(SignInStatus.NotAvailable);
    }

    public void ManuallyAuthenticate(Action<SignInStatus> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        Record(nameof(ManuallyAuthenticate));
        onResult(SignInStatus.NotAvailable);
    }
}
