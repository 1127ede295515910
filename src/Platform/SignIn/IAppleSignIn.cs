namespace Zorvikar.Platform.SignIn;

/// <summary>Sign in with Apple as the Apple linker uses it.</summary>
public interface IAppleSignIn
{
    /// <summary>Signs in asking for the full name and e-mail.</summary>
    void SignIn(Action<SignInResult> onResult);
}
