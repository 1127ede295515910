namespace Zorvikar.Platform.SignIn;

/// <summary>
/// The answer to one sign-in; <see cref="Error"/> is set when it did not succeed. A Facebook answer also carries
/// the library's raw answer and the access token; neither is ever logged.
/// </summary>
public sealed record SignInResult(SignInStatus Status, string? Error)
{
    /// <summary>The text a service without a presence on this device answers with.</summary>
    public const string NotAvailableText = "not available";

    public static readonly SignInResult NotAvailable = new(SignInStatus.NotAvailable, NotAvailableText);

    public bool Cancelled => Status == SignInStatus.Canceled;

    public string? RawResult { get; init; }

    public FacebookAccessToken? AccessToken { get; init; }

    public override string ToString() => "SignInResult [status=" + Status + ", error=" + (Error ?? "none") + "]";
}
