namespace Zorvikar.Platform.SignIn;

/// <summary>An Apple-id credential: the user id and the identity token's bytes (a secret: never logged).</summary>
public sealed record AppleCredential(string UserId, byte[] IdentityToken)
{
    public override string ToString() => "AppleCredential [tokenBytes=" + IdentityToken.Length + "]";
}
