
namespace Zorvikar.Client.Data.Events;

/// <summary>A connect code for the account arrived.</summary>
public class ConnectCodeEventArgs : EventArgs
{
    public ConnectCodeEventArgs(ConnectCodeEventType eventType, string? code)
    {
        EventType = eventType;
        Code = code;
    }

    public string? Code { get; }

    public ConnectCodeEventType EventType { get; }
}
