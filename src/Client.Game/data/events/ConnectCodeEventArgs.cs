namespace Zorvikar.Client.Data.Events;

public enum ConnectCodeEventType
{
    Code = 0,
}

/// <summary>The code that connects the account to another device arrived.</summary>
public class ConnectCodeEventArgs : EventArgs
{
    public ConnectCodeEventArgs(ConnectCodeEventType eventType, string? code)
    {
        EventType = eventType;
        Code = code;
    }

    public ConnectCodeEventType EventType { get; }

    public string? Code { get; }
}
