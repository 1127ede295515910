using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// A received JSON frame, parsed once on the reader thread and shared by every listener: as the parsed value,
/// and as a tree over it that is built only when a listener first asks for it.
/// </summary>
/// <remarks>
/// A frame parsed by the JSON filter is lent to its dispatch: its document's memory is rented, and goes back
/// to the pool once every listener has returned. <see cref="Element"/> is read while the listener runs;
/// whatever outlives the dispatch (a posted failure, a kept tree) reads the frame's own copy,
/// <see cref="KeepElement"/>, which <see cref="Json"/> is built over. A lent element read after the dispatch
/// throws <see cref="ObjectDisposedException"/> rather than reading reused memory.
/// A reply is the one frame whose every byte outlives the dispatch (its task reads it on a pool thread), so
/// its dispatch takes the whole frame instead, <see cref="HandOver"/>: the document is then never given
/// back, its rented memory never returns to the pool, and the frame's value is its own kept value, read
/// safely at any time.
/// </remarks>
public sealed class JsonEventArgs : TcpPacketFilterEventArgs
{
    // The frame's own document, lent to the dispatch; none for a value or a tree handed over as it stands. And the
    // reader's buffer the document lies over, shared until the document is let go.
    private readonly JsonDocument? frame;
    private readonly FrameBuffer? bytes;
    private readonly JsonElement element;
    private readonly bool hasElement;
    private JsonElement kept;
    private JsonNode? json;
    private volatile bool treeMade;
    private bool handedOver;
    private bool released;

    public JsonEventArgs(JsonNode? json, long receivedTime)
        : base(receivedTime)
    {
        this.json = json;
        treeMade = true;
    }

    /// <summary>A frame as a parsed value that belongs to no document to give back, kept as it stands.</summary>
    public JsonEventArgs(JsonElement element, long receivedTime)
        : base(receivedTime)
    {
        this.element = element;
        kept = element;
        hasElement = element.ValueKind != JsonValueKind.Undefined;
    }

    /// <summary>
    /// A frame parsed into a document of rented memory, lent to the dispatch and disposed by <see cref="Release"/>, with
    /// the share of the reader's buffer its bytes lie in, if they do, released with it.
    /// </summary>
    internal JsonEventArgs(JsonDocument frame, long receivedTime, bool textsDecode = true, FrameBuffer? bytes = null)
        : base(receivedTime)
    {
        this.frame = frame;
        this.bytes = bytes;
        element = frame.RootElement;
        hasElement = true;
        TextsDecode = textsDecode;
    }

    /// <summary>
    /// False for a frame that parsed but holds a text that does not decode (bytes that are not UTF-8, half a
    /// surrogate pair): reading that text would throw, so a listener reads no text of such a frame and
    /// treats it as the malformed input it is. Its numbers, such as a reply's request id, still read.
    /// </summary>
    public bool TextsDecode { get; } = true;

    /// <summary>
    /// The frame as a tree over its kept copy, so a listener may keep it. Built on first use: by a listener on
    /// the main thread, or for a handed-over reply by whichever thread first reads the reply's tree; should two
    /// build it at once, both get the tree that was stored first.
    /// </summary>
    public JsonNode? Json
    {
        get
        {
            if (!treeMade)
            {
                JsonNode? made = JsonUtils.ToNode(KeepElement());
                Interlocked.CompareExchange(ref json, made, null);
                treeMade = true;
            }

            return json;
        }
    }

    /// <summary>Whether the frame came as a parsed value (see <see cref="Element"/>) rather than as a tree.</summary>
    public bool HasElement => hasElement;

    /// <summary>The parsed value of the frame, read without a tree and only while the listener runs; undefined for a frame handed over as a tree.</summary>
    public JsonElement Element => element;

    /// <summary>
    /// A tree over the lent value, for a reading that ends before the listener returns: it builds only the
    /// objects read and copies nothing. The kept tree once it exists.
    /// </summary>
    internal JsonNode? LentJson => frame is null || treeMade ? Json : JsonUtils.ToNode(element);

    /// <summary>
    /// The parsed value as a copy of its own, which may be kept past the dispatch; made once, on the first
    /// call, from the lent value (so only while the listener runs). Undefined for a frame handed over as a tree.
    /// </summary>
    public JsonElement KeepElement()
    {
        if (frame is not null && kept.ValueKind == JsonValueKind.Undefined)
        {
            kept = element.Clone();
        }

        return kept;
    }

    /// <summary>
    /// The whole frame for a reader that outlives the dispatch, in place of a copy: from now on its value is
    /// kept as it stands and <see cref="Release"/> leaves its memory alone. The document's rented memory and the
    /// reader's buffer of the frame's bytes are simply never given back (the buffer's share is never released, so
    /// the reader unpacks no later frame into it), so nothing read through it can be reused. Called during the
    /// dispatch; a copy kept before stays the kept value, and the lent document then goes back as usual.
    /// </summary>
    internal JsonElement HandOver()
    {
        if (frame is not null && kept.ValueKind == JsonValueKind.Undefined)
        {
            kept = element;
            handedOver = true;
        }

        return kept;
    }

    /// <summary>Gives the lent document's memory back once the dispatch is over; nothing for a frame that owns none or was handed over.</summary>
    internal void Release()
    {
        if (!handedOver && !released)
        {
            released = true;
            frame?.Dispose();
            bytes?.Release();
        }
    }
}
