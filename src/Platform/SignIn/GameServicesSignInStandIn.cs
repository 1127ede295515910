namespace Zorvikar.Platform.SignIn;

/// <summary>
/// Game services on a device without them: unsupported, and every sign-in answers
/// <see cref="SignInStatus.NotAvailable"/>. Activation is local and is kept. A test that gives it a
/// <see cref="FakeGameServicesAccount"/> gets the answers that account scripts; codes are recorded masked.
/// </summary>
public sealed class GameServicesSignInStandIn : RecordingStandIn, IGameServicesSignIn
{
    private volatile bool active;
    private volatile bool authenticated;
    private volatile FakeGameServicesAccount? account;

    public GameServicesSignInStandIn(IPlatformLog log)
        : base("GameServices", log)
    {
    }

    public bool IsSupported => account?.LibrarySupports ?? false;

    public bool IsActivePlatform => active;

    public bool IsAuthenticated => authenticated;

    /// <summary>The services answer as this account scripts from now on; null takes it away again.</summary>
    public void UseFakeAccount(FakeGameServicesAccount? fake)
    {
        account = fake;
        authenticated = false;
    }

    public void Activate()
    {
        Record(nameof(Activate));
        active = true;
    }

    public void Authenticate(Action<SignInStatus> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        Record(nameof(Authenticate));
        onResult(SignInAnswer());
    }

    public void ManuallyAuthenticate(Action<SignInStatus> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        Record(nameof(ManuallyAuthenticate));
        onResult(SignInAnswer());
    }

    public void RequestServerSideAccess(string webClientId, bool forceRefresh, Action<string?> onCode)
    {
        ArgumentNullException.ThrowIfNull(onCode);
        Record(nameof(RequestServerSideAccess), PlatformSecret.Mask(webClientId), Text(forceRefresh));
        FakeGameServicesAccount? fake = account;
        if (fake == null || fake.RefusesServerAccess || !authenticated)
        {
            throw new InvalidOperationException("The game services refuse server access");
        }

        onCode(fake.ServerCode);
    }

    private SignInStatus SignInAnswer()
    {
        SignInStatus status = account?.SignIn ?? SignInStatus.NotAvailable;
        authenticated = status == SignInStatus.Success;
        return status;
    }
}
