namespace Zorvikar.Platform.SignIn;

/// <summary>
/// Sign in with Apple on a device without it: every sign-in and every state question answers "not available".
/// A test may give it a credential to sign in with and the state it reports.
/// </summary>
public sealed class AppleSignInStandIn : RecordingStandIn, IAppleSignIn
{
    private volatile AppleCredential? credential;
    private readonly Lock stateLock = new();
    private AppleCredentialState? state;

    public AppleSignInStandIn(IPlatformLog log)
        : base("Apple", log)
    {
    }

    /// <summary>What sign-ins and state questions answer from now on; nulls make them "not available" again.</summary>
    public void UseFakeCredential(AppleCredential? signIn, AppleCredentialState? reportedState)
    {
        credential = signIn;
        lock (stateLock)
        {
            state = reportedState;
        }
    }

    public void SignIn(Action<SignInResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        Record(nameof(SignIn));
        onResult(SignInResult.NotAvailable);
    }

    public void SignInWithAppleId(Action<AppleCredential> onCredential, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(onCredential);
        ArgumentNullException.ThrowIfNull(onError);
        Record(nameof(SignInWithAppleId));
        if (credential is { } made)
        {
            onCredential(made);
            return;
        }

        onError(SignInResult.NotAvailableText);
    }

    public void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(onState);
        ArgumentNullException.ThrowIfNull(onError);
        Record(nameof(GetCredentialState), PlatformSecret.Mask(userId));
        AppleCredentialState? reported;
        lock (stateLock)
        {
            reported = state;
        }

        if (reported is { } known)
        {
            onState(known);
            return;
        }

        onError(SignInResult.NotAvailableText);
    }
}
