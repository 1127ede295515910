namespace Zorvikar.Platform.SignIn;

/// <summary>
/// Facebook on a device without it: initialising completes without starting the library, and every sign-in
/// answers "not available". A test that gives it a <see cref="FakeFacebookAccount"/> gets a library that started:
/// each sign-in or refresh answers the account's next permission list (the last one repeats), or a cancel.
/// Tokens are recorded masked.
/// </summary>
public sealed class FacebookSignInStandIn : RecordingStandIn, IFacebookSignIn
{
    private readonly Lock accountLock = new();
    private FakeFacebookAccount? account;
    private int answers;
    private FacebookAccessToken? current;

    public FacebookSignInStandIn(IPlatformLog log)
        : base("Facebook", log)
    {
    }

    public bool IsSupported => Account != null;

    public bool IsInitialized => Account != null;

    public bool IsLoggedIn => CurrentAccessToken != null;

    public FacebookAccessToken? CurrentAccessToken
    {
        get
        {
            lock (accountLock)
            {
                return current;
            }
        }
    }

    private FakeFacebookAccount? Account
    {
        get
        {
            lock (accountLock)
            {
                return account;
            }
        }
    }

    /// <summary>The library starts and signs this account in from now on; null takes it away again.</summary>
    public void UseFakeAccount(FakeFacebookAccount? fake)
    {
        lock (accountLock)
        {
            account = fake;
            answers = 0;
            current = null;
        }
    }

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
        onResult(NextAnswer());
    }

    public void LogOut()
    {
        Record(nameof(LogOut));
        lock (accountLock)
        {
            current = null;
        }
    }

    public void RefreshCurrentAccessToken(Action<SignInResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        Record(nameof(RefreshCurrentAccessToken), PlatformSecret.Mask(CurrentAccessToken?.Token));
        onResult(NextAnswer());
    }

    public void GraphDelete(string path, Action<SignInResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(onResult);
        Record(nameof(GraphDelete), path);
        lock (accountLock)
        {
            current = null;
        }

        onResult(Account == null ? SignInResult.NotAvailable : new SignInResult(SignInStatus.Success, null) { RawResult = "{}" });
    }

    private SignInResult NextAnswer()
    {
        lock (accountLock)
        {
            if (account == null)
            {
                return SignInResult.NotAvailable;
            }

            if (account.Cancels)
            {
                return new SignInResult(SignInStatus.Canceled, null) { RawResult = "{}" };
            }

            IReadOnlyList<string> granted = account.PermissionAnswers.Length == 0
                ? []
                : account.PermissionAnswers[Math.Min(answers, account.PermissionAnswers.Length - 1)];
            answers++;
            current = new FacebookAccessToken(account.Token, granted);
            return new SignInResult(SignInStatus.Success, null) { RawResult = "{\"granted\": true}", AccessToken = current };
        }
    }
}
