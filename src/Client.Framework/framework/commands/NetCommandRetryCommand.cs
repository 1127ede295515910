namespace Zorvikar.Client.Framework.Commands;

/// <summary>How often one command has been retried.</summary>
public sealed class NetCommandRetryCommand
{
    public NetCommandRetryCommand(NetCommand command)
    {
        Command = command;
    }

    public NetCommand Command { get; }

    public int RetryCount { get; set; }
}
