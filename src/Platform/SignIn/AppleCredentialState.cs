namespace Zorvikar.Platform.SignIn;

/// <summary>What Sign in with Apple says of a user id it signed in before.</summary>
public enum AppleCredentialState
{
    Revoked = 0,
    Authorized = 1,
    NotFound = 2,
    Transferred = 3,
}
