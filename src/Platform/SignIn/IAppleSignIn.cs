namespace Zorvikar.Platform.SignIn;

/// <summary>Sign in with Apple as the Apple linker uses it.</summary>
public interface IAppleSignIn
{
    /// <summary>Signs in asking for the full name and e-mail.</summary>
    void SignIn(Action<SignInResult> onResult);

    /// <summary>Signs in asking for the full name and e-mail; the credential, or the error's text.</summary>
    void SignInWithAppleId(Action<AppleCredential> onCredential, Action<string> onError);

    /// <summary>The state of a user id signed in before; the error's text when it cannot be asked.</summary>
    void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<string> onError);
}
