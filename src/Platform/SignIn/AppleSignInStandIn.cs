namespace Zorvikar.Platform.SignIn;

/// <summary>Sign in with Apple on a device without it: every sign-in answers "not available".</summary>
public sealed class AppleSignInStandIn : RecordingStandIn, IAppleSignIn
{
    public AppleSignInStandIn(IPlatformLog log)
        : base("Apple", log)
    {
    }

    public void SignIn(Action<SignInResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        Record(nameof(SignIn));
        onResult(SignInResult.NotAvailable);
    }
}
