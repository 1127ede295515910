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

    /// <summary>The signed-in user's token, or null.</summary>
    FacebookAccessToken? CurrentAccessToken { get; }

    /// <summary>Starts the library; <paramref name="onInitComplete"/> runs whether or not it started.</summary>
    void Initialize(Action onInitComplete);

    /// <summary>Reports the application's activation to the library.</summary>
    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SignInResult> onResult);

    void LogOut();

    /// <summary>Asks the library for a fresh token of the signed-in user.</summary>
    void RefreshCurrentAccessToken(Action<SignInResult> onResult);

    /// <summary>A DELETE on the graph interface's <paramref name="path"/>; <paramref name="onResult"/> runs when it answers.</summary>
    void GraphDelete(string path, Action<SignInResult> onResult);
}
