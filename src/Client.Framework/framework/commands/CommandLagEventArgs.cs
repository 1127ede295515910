namespace Zorvikar.Client.Framework.Commands;

/// <summary>A change of the command pipeline's lag.</summary>
public sealed class CommandLagEventArgs : EventArgs
{
    private readonly CommandLagEventType eventType;

    public CommandLagEventArgs(CommandLagEventType eventType)
    {
        this.eventType = eventType;
    }

    public CommandLagEventType EventType => eventType;
}
