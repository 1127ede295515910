namespace Zorvikar.Platform.SignIn;

/// <summary>
/// Facebook on a device without it: initialising completes without starting the library, and
/// every sign-in answers "not available".
/// </summary>
public sealed class FacebookSignInStandIn : RecordingStandIn, IFacebookSignIn
{
    public FacebookSignInStandIn(IPlatformLog log)
        : base("Facebook", log)
    {
    }

    public bool IsSupported => false;

    public bool IsInitialized => false;

    public bool IsLoggedIn => false;

    public void Initialize(Action onInitComplete)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        Record(nameof(Initialize));
        onInitComplete();
    }

    public void ActivateApp() => Record(nameof(ActivateApp));

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(readPermissions);
        ArgumentNullException.ThrowIfNull(onResult);
        Record(nameof(LogIn), readPermissions.ToArray());
        onResult(SignInResult.NotAvailable);
    }

    public void LogOut() => Record(nameof(LogOut));
}
