namespace Zorvikar.Platform.SignIn;

/// <summary>
/// What a test makes the game-services stand-in answer: whether the library supports the device, how a sign-in ends,
/// and the server code it hands out (the stand-in's made-up credential naming <see cref="Identity"/> unless
/// <see cref="Code"/> gives another); <see cref="RefusesServerAccess"/> makes the code request throw.
/// </summary>
public sealed record FakeGameServicesAccount(string Identity)
{
    public bool LibrarySupports { get; init; }

    public SignInStatus SignIn { get; init; } = SignInStatus.Success;

    public string? Code { get; init; }

    public bool RefusesServerAccess { get; init; }

    public string ServerCode => Code ?? SignInStandInCredentials.FakeCredential("gameservices", Identity);
}
