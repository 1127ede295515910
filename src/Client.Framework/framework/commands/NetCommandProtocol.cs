namespace Zorvikar.Client.Framework.Commands;

/// <summary>How a command travels; only Tcp has a protocol handler.</summary>
public enum NetCommandProtocol
{
    Tcp = 0,
    Http = 1,
}
