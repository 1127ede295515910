namespace Zorvikar.Platform.SignIn;

/// <summary>
/// The signed-in Facebook user's access token and the permissions it grants. <see cref="Token"/> is a secret:
/// it is handed to the server and never logged; <see cref="ToString"/> leaves it out.
/// </summary>
public sealed record FacebookAccessToken(string Token, IReadOnlyList<string> Permissions)
{
    public override string ToString() => "FacebookAccessToken [permissions=" + string.Join(", ", Permissions) + "]";
}
