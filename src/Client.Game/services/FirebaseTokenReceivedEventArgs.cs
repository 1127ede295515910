namespace Zorvikar.Client.Services;

/// <summary>A messaging token the app services issued; the token is a secret and never goes into a log.</summary>
public sealed class FirebaseTokenReceivedEventArgs : EventArgs
{
    public FirebaseTokenReceivedEventArgs(string token)
    {
        Token = token;
    }

    public string Token { get; }
}
