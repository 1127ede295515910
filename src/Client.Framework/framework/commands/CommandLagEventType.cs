namespace Zorvikar.Client.Framework.Commands;

public enum CommandLagEventType
{
    /// <summary>An answered command took longer than the lag bound.</summary>
    SendCommandLag = 0,

    /// <summary>Ten or more commands wait to be sent.</summary>
    CommandQueueBackLogged = 1,

    LagResolved = 2,
}
