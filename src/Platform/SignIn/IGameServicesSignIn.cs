namespace Zorvikar.Platform.SignIn;

/// <summary>
/// The game-services sign-in as the start-up process and the game-services linker use it.
/// </summary>
public interface IGameServicesSignIn
{
    /// <summary>Whether the library itself supports this device.</summary>
    bool IsSupported { get; }

    /// <summary>Whether the game services are the active social platform.</summary>
    bool IsActivePlatform { get; }

    bool IsAuthenticated { get; }

    /// <summary>Makes the game services the active social platform.</summary>
    void Activate();

    /// <summary>The silent sign-in of start-up and of the linker.</summary>
    void Authenticate(Action<SignInStatus> onResult);

    /// <summary>A sign-in the player sees and answers.</summary>
    void ManuallyAuthenticate(Action<SignInStatus> onResult);

    /// <summary>
    /// Asks for a one-time server authorisation code (a secret: never logged) for the game's web client;
    /// throws <see cref="InvalidOperationException"/> when the services refuse server access.
    /// </summary>
    void RequestServerSideAccess(string webClientId, bool forceRefresh, Action<string?> onCode);
}
