namespace Zorvikar.Platform.SignIn;

/// <summary>The answer to one sign-in; <see cref="Error"/> is set when it did not succeed.</summary>
public sealed record SignInResult(SignInStatus Status, string? Error)
{
    /// <summary>The text a service without a presence on this device answers with.</summary>
    public const string NotAvailableText = "not available";

    public static readonly SignInResult NotAvailable = new(SignInStatus.NotAvailable, NotAvailableText);
}
