namespace Zorvikar.Platform.SignIn;

/// <summary>
/// The credentials the sign-in stand-ins make: tokens, tickets and codes that prove nothing, which only the
/// bundled local server takes.
/// </summary>
public static class SignInStandInCredentials
{
    /// <summary>The start of every credential the stand-ins make; the service's name follows it.</summary>
    public const string FakeCredentialPrefix = "standin-signin:";

    public static string FakeCredential(string service) => FakeCredentialPrefix + service;

    /// <summary>A credential that names the outside identity it stands for, after the service: the server links that identity.</summary>
    public static string FakeCredential(string service, string identity) => FakeCredentialPrefix + service + ":" + identity;
}
