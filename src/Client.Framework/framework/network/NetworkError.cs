using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Framework.Network;

/// <summary>One desynchronisation, as the state reporter keeps it.</summary>
public sealed class NetworkError
{
    public NetworkError(Error error, long time, string? command)
    {
        Error = error;
        Time = time;
        Command = command;
    }

    public Error Error { get; }

    /// <summary>Server time in Unix seconds.</summary>
    public long Time { get; }

    public string? Command { get; }
}
