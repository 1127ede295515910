using System.Text.Json.Nodes;

namespace Zorvikar.Client.Framework.Network;

/// <summary>A received JSON frame, parsed once on the reader thread and shared by every listener.</summary>
public sealed class JsonEventArgs : TcpPacketFilterEventArgs
{
    private readonly JsonNode? json;

    public JsonEventArgs(JsonNode? json, long receivedTime)
        : base(receivedTime)
    {
        this.json = json;
    }

    public JsonNode? Json => json;
}
