using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The limits and time-outs of the game connection, handed to the network classes when they are made.
/// They are read when they are needed, so a change applies from the next frame, connect or login on. The
/// game's deployment settings write the process's <see cref="Default"/>.
/// </summary>
public sealed class NetworkSettings
{
    private static readonly ContextLocal<NetworkSettings> defaults = new(static () => new(), survivesReload: true, carry: static settings => settings.Copy());

    /// <summary>The settings the network classes use unless they are given others.</summary>
    public static NetworkSettings Default => defaults.Value;

    /// <summary>A settings object of the same values, for a client that starts from these.</summary>
    public NetworkSettings Copy() => (NetworkSettings)MemberwiseClone();

    /// <summary>The longest compressed payload one frame may declare; a longer one (or 0) closes the connection.</summary>
    public int MaxFrameLength { get; set; } = 16 * 1024 * 1024;

    /// <summary>The most bytes the text of one frame may unpack to; past it the frame is dropped.</summary>
    public long MaxFrameTextBytes { get; set; } = 64L * 1024 * 1024;

    /// <summary>How long the first connect attempt of the process may take before it is retried silently.</summary>
    public int ConnectTimeoutMs { get; set; } = 5000;

    /// <summary>How long every later connect attempt may take; past it the connection ends with a time-out.</summary>
    public int ConnectRetryTimeoutMs { get; set; } = 15000;

    /// <summary>How long the device authentication may wait for its answer.</summary>
    public int AuthRequestTimeoutMs { get; set; } = 10000;

    /// <summary>How long a new connection waits for the server's greeting before it is treated as lost.</summary>
    public int GreetingTimeoutMs { get; set; } = 15000;

    /// <summary>How long the login line waits for its reply before the connection is treated as lost.</summary>
    public int LoginReplyTimeoutMs { get; set; } = 15000;

    /// <summary>How long the goodbye may wait behind the packets queued before it, so that it reaches the server, before the client closes anyway.</summary>
    public int QuitWriteTimeoutMs { get; set; } = 500;
}
