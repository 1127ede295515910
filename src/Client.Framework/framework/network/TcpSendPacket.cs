namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// An outgoing text that wants to know whether it reached the socket. The writer (its thread, or the caller
/// that wrote it while the thread idled) calls exactly one of <see cref="Sent"/> and
/// <see cref="FailedToSend"/>; both drop the callbacks, so neither runs twice.
/// </summary>
public sealed class TcpSendPacket : TcpPacket
{
    private Action? onPacketSent;
    private Action? onPacketFailedToSend;

    public TcpSendPacket(string text)
        : base(text)
    {
    }

    public TcpSendPacket(IUtf8Text text)
        : base(text)
    {
    }

    public event Action? OnPacketSent
    {
        add => onPacketSent += value;
        remove => onPacketSent -= value;
    }

    public event Action? OnPacketFailedToSend
    {
        add => onPacketFailedToSend += value;
        remove => onPacketFailedToSend -= value;
    }

    public void Sent()
    {
        Action? callback = Interlocked.Exchange(ref onPacketSent, null);
        Interlocked.Exchange(ref onPacketFailedToSend, null);
        callback?.Invoke();
    }

    public void FailedToSend()
    {
        Action? callback = Interlocked.Exchange(ref onPacketFailedToSend, null);
        Interlocked.Exchange(ref onPacketSent, null);
        callback?.Invoke();
    }

    public void ClearEvents()
    {
        Interlocked.Exchange(ref onPacketSent, null);
        Interlocked.Exchange(ref onPacketFailedToSend, null);
    }
}
