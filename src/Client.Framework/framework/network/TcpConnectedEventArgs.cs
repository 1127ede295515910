namespace Zorvikar.Client.Framework.Network;

/// <summary>A new connection's byte stream, for the reader and the writer.</summary>
public sealed class TcpConnectedEventArgs : EventArgs
{
    private readonly Stream networkStream;

    public TcpConnectedEventArgs(Stream networkStream)
    {
        this.networkStream = networkStream;
    }

    public Stream NetworkStream => networkStream;
}
