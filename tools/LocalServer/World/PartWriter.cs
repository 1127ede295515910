using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>Writes a state's parts into a buffer of its own, which each write reuses; one for each thread.</summary>
internal sealed class PartWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new(1 << 16);
    private readonly Utf8JsonWriter writer;

    // What is written is a node's own text, always whole, so the writer does not check each token it is given against
    // the ones before: the text is the same either way.
    public PartWriter()
    {
        writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true });
    }

    /// <summary>The value's text, valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(JsonNode? value)
    {
        Reset();
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            value.WriteTo(writer);
        }

        writer.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>The whole text of the parts under their keys, valid until the next write.</summary>
    public ReadOnlySpan<byte> WriteWhole(StoredParts parts)
    {
        Reset();
        writer.WriteStartObject();
        for (int i = 0; i < parts.Count; i++)
        {
            writer.WritePropertyName(parts.KeyAt(i));
            writer.WriteRawValue(parts.ValueAt(i), skipInputValidation: true);
        }

        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan;
    }

    private void Reset()
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
    }
}
