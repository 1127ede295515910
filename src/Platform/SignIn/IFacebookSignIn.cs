namespace Zorvikar.Platform.SignIn;

/// <summary>
/// The Facebook client library as the start-up process and the Facebook linkers use it.
/// </summary>
public interface IFacebookSignIn
{
    /// <summary>Whether the device has the library at all.</summary>
    bool IsSupported { get; }

    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Starts the library; <paramref name="onInitComplete"/> runs whether or not it started.</summary>
    void Initialize(Action onInitComplete);

    /// <summary>Reports the application's activation to the library.</summary>
    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onResult);

    void LogOut();
}
