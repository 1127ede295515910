using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Core.Loader;

/// <summary>
/// The game's loader with the state of its TCP connection given by the test: whether it is up and its
/// connection state, and the text packets it queued.
/// </summary>
public sealed class TestLoader : EngineLoader
{
    public bool ConnectionUp { get; set; }

    public TcpConnectionState ConnectionState { get; set; } = TcpConnectionState.Disconnected;

    public List<string> SentPackets { get; } = [];

    protected override bool IsConnectionUp(NetworkHandler network) => ConnectionUp;

    protected override TcpConnectionState GetConnectionState(NetworkHandler network) => ConnectionState;

    protected override void QueueTextPacket(NetworkHandler network, string text) => SentPackets.Add(text);
}
