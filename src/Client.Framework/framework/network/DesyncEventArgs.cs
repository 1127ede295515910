using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Framework.Network;

/// <summary>A state the client cannot repair in place, as the network handler reports it.</summary>
public sealed class DesyncEventArgs : EventArgs
{
    private readonly Error error;
    private readonly bool forceInstantReload;
    private readonly int secondsRemaining;
    private readonly string? command;
    private readonly string? errorMessage;

    public DesyncEventArgs(Error error, bool forceInstantReload, int secondsRemaining, string? command, string? errorMessage)
    {
        this.error = error;
        this.forceInstantReload = forceInstantReload;
        this.secondsRemaining = secondsRemaining;
        this.command = command;
        this.errorMessage = errorMessage;
    }

    public Error Error => error;

    public bool ForceInstantReload => forceInstantReload;

    /// <summary>For a maintenance or suspension named by the server, the seconds it still lasts (-1 unknown); 0 otherwise.</summary>
    public int SecondsRemaining => secondsRemaining;

    /// <summary>The command path of the request that failed, or null.</summary>
    public string? Command => command;

    /// <summary>The server's message that came with the failure, or null.</summary>
    public string? ErrorMessage => errorMessage;
}
