namespace Zorvikar.Platform.SignIn;

/// <summary>
/// An account a test gives the Facebook stand-in: who signs in, what each sign-in answer grants, or that the
/// player cancels. The token of such an account is the stand-in's made-up credential naming <see cref="Identity"/>.
/// </summary>
public sealed record FakeFacebookAccount(string Identity, params IReadOnlyList<string>[] PermissionAnswers)
{
    /// <summary>Whether the player cancels the sign-in.</summary>
    public bool Cancels { get; init; }

    /// <summary>The token the account's sign-ins carry.</summary>
    public string Token => SignInStandInCredentials.FakeCredential("facebook", Identity);
}
