using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// A received JSON frame, parsed once on the reader thread and shared by every listener: as the parsed value,
/// and as a tree over it that is built only when a listener first asks for it.
/// </summary>
public sealed class JsonEventArgs : TcpPacketFilterEventArgs
{
    private readonly JsonElement element;
    private JsonNode? json;
    private bool treeMade;

    public JsonEventArgs(JsonNode? json, long receivedTime)
        : base(receivedTime)
    {
        this.json = json;
        treeMade = true;
    }

    public JsonEventArgs(JsonElement element, long receivedTime)
        : base(receivedTime)
    {
        this.element = element;
    }

    /// <summary>The frame as a tree; listeners run on the main thread, which alone builds it.</summary>
    public JsonNode? Json
    {
        get
        {
            if (!treeMade)
            {
                json = JsonUtils.ToNode(element);
                treeMade = true;
            }

            return json;
        }
    }

    /// <summary>Whether the frame came as a parsed value (see <see cref="Element"/>) rather than as a tree.</summary>
    public bool HasElement => element.ValueKind != JsonValueKind.Undefined;

    /// <summary>The parsed value of the frame, read without a tree; undefined for a frame handed over as a tree.</summary>
    public JsonElement Element => element;
}
