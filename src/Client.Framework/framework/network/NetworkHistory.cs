using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>Records every frame of a network handler's connection while attached, for the developer tools.</summary>
public sealed class NetworkHistory
{
    public const string DisconnectText = "connection disconnected";

    private readonly object attachLock = new();
    private MessageHistory messageHistory = new();
    private NetworkHandler? networkHandler;

    public MessageHistory GetMessageHistory() => messageHistory;

    public bool IsAttached()
    {
        lock (attachLock)
        {
            return networkHandler is not null;
        }
    }

    public void Attach(NetworkHandler handler)
    {
        if (handler is null)
        {
            throw new ArgumentNullException(nameof(handler), "NetworkHandler cannot be null");
        }

        lock (attachLock)
        {
            DetachLocked();
            networkHandler = handler;
            TcpHandler tcp = handler.GetTcpHandler();
            tcp.PacketReader.PacketReceived += OnPacketReceived;
            tcp.PacketWriter.PacketSent += OnPacketSent;
            tcp.Connection.DisconnectedEvent += OnDisconnected;
        }
    }

    public void Detach()
    {
        lock (attachLock)
        {
            DetachLocked();
        }
    }

    /// <summary>Starts a new, empty history; listeners of the old one are not carried over.</summary>
    public void Reset() => messageHistory = new MessageHistory();

    /// <summary>
    /// A line of the history with every secret-named value masked: the login code, sign-in tokens and codes,
    /// store receipts and the account's address travel in both directions, and the history's texts are
    /// shown on screen and saved to a file.
    /// </summary>
    internal static string MaskText(string text) => LogRedaction.MaskSecrets(text);

    private void DetachLocked()
    {
        NetworkHandler? handler = networkHandler;
        if (handler is null)
        {
            return;
        }

        TcpHandler tcp = handler.GetTcpHandler();
        tcp.PacketReader.PacketReceived -= OnPacketReceived;
        tcp.PacketWriter.PacketSent -= OnPacketSent;
        tcp.Connection.DisconnectedEvent -= OnDisconnected;
        networkHandler = null;
    }

    private void OnPacketReceived(object? sender, EventArgs e)
    {
        if (e is TcpPacketEventArgs { TextPacket.Text: { } text } args)
        {
            messageHistory.AddPacketReceived(MaskText(text), args.PacketTime);
        }
    }

    private void OnPacketSent(object? sender, TcpPacketEventArgs e)
    {
        if (e.Packet?.Data is not { Length: > 0 } data || FileUtils.GetString(data) is not { } text)
        {
            return;
        }

        messageHistory.AddPacketSent(MaskText(text), e.PacketTime);
    }

    private void OnDisconnected(object? sender, TcpDisconnectedEventArgs e) => messageHistory.AddPacketReceived(DisconnectText, 0);
}
