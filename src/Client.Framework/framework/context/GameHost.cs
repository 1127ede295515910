namespace Zorvikar.Client.Framework.Context;

/// <summary>
/// The client's one game manager, held where the framework can read it without knowing the game: the game's
/// <c>GameClient</c> stores it and keeps the callbacks waiting for it, and reads it back from here.
/// </summary>
public static class GameHost
{
    private static readonly ContextLocal<IGameHost?> current = new();

    /// <summary>The calling client's game manager; null while it holds none.</summary>
    public static IGameHost? Current => current.Value;

    /// <summary>Stores <paramref name="host"/> (null to forget it) and returns the one it replaced.</summary>
    public static IGameHost? Exchange(IGameHost? host) => current.Exchange(host);
}
