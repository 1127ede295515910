using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// One JSON value as a document's key mapping receives it: a view of the parsed documents file, or a node of
/// a record's tree. The getters carry the names, accepted kinds, failure values and warnings of the tree's
/// getters, so a class reads both alike; a view of the parsed file builds no node and boxes nothing.
/// </summary>
/// <remarks>
/// A view of the file is valid only while the file is read: its memory goes back to the pool afterwards. A
/// document keeps what it reads from a value, never the value.
/// </remarks>
public readonly partial struct JsonData
{
    private const string NotInteger = "Data is not an integer";
    private const string NotLong = "Data is not a long";
    private const string NotString = "Data is not a string";
    private const string NotBoolean = "Data is not a boolean";

    private readonly JsonNode? node;
    private readonly JsonElement element;

    // The reader of the file the element belongs to, for its tables of key names and subtypes; none for an
    // element viewed on its own.
    private readonly MoldReaderJson? reader;

    public JsonData(JsonNode? node)
    {
        this.node = node;
        element = default;
        reader = null;
    }

    /// <summary>A view of a parsed element of any document.</summary>
    public JsonData(JsonElement element)
    {
        node = null;
        this.element = element;
        reader = null;
    }

    internal JsonData(JsonElement element, MoldReaderJson? reader)
    {
        node = null;
        this.element = element;
        this.reader = reader;
    }

    public static implicit operator JsonData(JsonNode? node) => new(node);

    /// <summary>True for a missing value and a JSON null.</summary>
    public bool IsNone => node == null && element.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;

    public bool IsObject => node != null ? node is JsonObject : element.ValueKind == JsonValueKind.Object;

    public bool IsArray => node != null ? node is JsonArray : element.ValueKind == JsonValueKind.Array;

    /// <summary>The node behind a view of a tree; none for a view of the parsed file.</summary>
    internal JsonNode? Node => node;

    internal MoldReaderJson? Reader => reader;

    /// <summary>The parsed element behind a view of the file; default for a view of a tree.</summary>
    internal JsonElement Element => element;

    public JsonDataKind GetKind() => node != null ? node.GetKind() : Classify(out _, out _);

    public int GetInt() => GetInt(true);

    public int GetInt(bool warn)
    {
        if (node != null)
        {
            return node.GetInt(warn);
        }

        if (Classify(out var whole, out _) == JsonDataKind.Integer)
        {
            return (int)whole;
        }

        Warn(warn, NotInteger);
        return -1;
    }

    public long GetLong() => GetLong(true);

    public long GetLong(bool warn)
    {
        if (node != null)
        {
            return node.GetLong(warn);
        }

        if (Classify(out var whole, out _) is JsonDataKind.Integer or JsonDataKind.Long)
        {
            return whole;
        }

        Warn(warn, NotLong);
        return -1;
    }

    /// <summary>Any number as a double; -1 for anything else, silently.</summary>
    public double GetDouble()
    {
        if (node != null)
        {
            return node.GetDouble();
        }

        return Classify(out var whole, out var real) switch
        {
            JsonDataKind.Double => real,
            JsonDataKind.Integer or JsonDataKind.Long => whole,
            _ => -1,
        };
    }

    public string? GetString(bool warn)
    {
        if (node != null)
        {
            return node.GetString(warn);
        }

        if (element.ValueKind == JsonValueKind.String && TryDecode(element, out string? text))
        {
            return text;
        }

        Warn(warn, NotString);
        return null;
    }

    public bool GetBoolean(bool warn)
    {
        if (node != null)
        {
            return node.GetBoolean(warn);
        }

        switch (element.ValueKind)
        {
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                Warn(warn, NotBoolean);
                return false;
        }
    }

    /// <summary>Strict 32-bit read: an integer, or a long cut to its low 32 bits.</summary>
    public int ReadInt32()
    {
        if (node != null)
        {
            return node.ReadInt32();
        }

        var kind = Classify(out var whole, out _);
        if (kind is JsonDataKind.Integer or JsonDataKind.Long)
        {
            return unchecked((int)whole);
        }

        throw new JsonReadException("an integer", kind);
    }

    /// <summary>Strict 64-bit read: an integer or a long.</summary>
    public long ReadInt64()
    {
        if (node != null)
        {
            return node.ReadInt64();
        }

        var kind = Classify(out var whole, out _);
        if (kind is JsonDataKind.Integer or JsonDataKind.Long)
        {
            return whole;
        }

        throw new JsonReadException("a long", kind);
    }

    /// <summary>Strict real read: only a number written with a fraction or an exponent; 5 fails, 5.0 passes.</summary>
    public double ReadDouble()
    {
        if (node != null)
        {
            return node.ReadDouble();
        }

        var kind = Classify(out _, out var real);
        if (kind == JsonDataKind.Double)
        {
            return real;
        }

        throw new JsonReadException("a double", kind);
    }

    public bool ReadBoolean()
    {
        if (node != null)
        {
            return node.ReadBoolean();
        }

        return element.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new JsonReadException("a boolean", Classify(out _, out _)),
        };
    }

    public string ReadString()
    {
        if (node != null)
        {
            return node.ReadString();
        }

        if (element.ValueKind == JsonValueKind.String)
        {
            return TryDecode(element, out string? text) ? text : throw new JsonReadException("a string that decodes", JsonDataKind.String);
        }

        throw new JsonReadException("a string", Classify(out _, out _));
    }

    /// <summary>
    /// The text as <c>string.Intern</c> gives it, read strictly as <see cref="ReadString"/> reads it. A view of
    /// the documents file finds a text it met before from its bytes, making no string.
    /// </summary>
    public string ReadInternedString()
    {
        if (node == null && reader != null && element.ValueKind == JsonValueKind.String)
        {
            return reader.GetInternedText(element);
        }

        return string.Intern(ReadString());
    }

    // The parser accepts a string of bytes that are not UTF-8, or with half a surrogate pair, and throws only
    // when it is read: such a text is malformed input, read as no text.
    private static bool TryDecode(JsonElement element, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text)
    {
        // A plain text's bytes are its characters: widened as they stand, with nothing to check or unescape.
        var raw = JsonMarshal.GetRawUtf8Value(element)[1..^1];
        if (MoldReaderJson.IsPlain(raw))
        {
            text = Encoding.ASCII.GetString(raw);
            return true;
        }

        try
        {
            text = element.GetString();
            return text is not null;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }

    /// <summary>
    /// The pooled text of a string value, as subtypes and type texts are kept: one string per text. None for a
    /// value of another kind, with the string getter's warning when asked.
    /// </summary>
    public string? GetPooledString(bool warn)
    {
        if (node != null)
        {
            return MoldStrings.Intern(node.GetString(warn));
        }

        if (element.ValueKind == JsonValueKind.String)
        {
            return reader != null ? reader.GetPooledText(element) : ElementTexts.Pooled(element);
        }

        Warn(warn, NotString);
        return null;
    }

    /// <summary>The member under the key of an object, the first of that name; none when absent, null or not an object.</summary>
    public JsonData Get(string key)
    {
        if (node != null)
        {
            return new JsonData(node.Get(key));
        }

        if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in element.EnumerateObject())
            {
                if (property.NameEquals(key))
                {
                    return new JsonData(property.Value, reader);
                }
            }
        }

        return default;
    }

    /// <summary>True when the value is a string equal to the text (ordinal); never for none.</summary>
    internal bool TextEquals(string? text)
    {
        if (text == null)
        {
            return false;
        }

        if (node != null)
        {
            return string.Equals(node.GetString(false), text, StringComparison.Ordinal);
        }

        return element.ValueKind == JsonValueKind.String && ElementTexts.ValueEquals(element, text);
    }

    public override string ToString() => node?.ToJsonString() ?? (element.ValueKind == JsonValueKind.Undefined ? string.Empty : element.GetRawText());

    private static void Warn(bool warn, string text)
    {
        if (warn)
        {
            FrameworkLogger.Warning(text);
        }
    }

    // The kinds as the tree's getters tell them: a number without fraction or exponent that fits 32 bits is
    // an integer, one that fits 64 bits a long, anything else a real.
    private JsonDataKind Classify(out long whole, out double real)
    {
        if (element.ValueKind == JsonValueKind.Number && TryReadShortWhole(JsonMarshal.GetRawUtf8Value(element), out whole))
        {
            real = 0;
            return whole is >= int.MinValue and <= int.MaxValue ? JsonDataKind.Integer : JsonDataKind.Long;
        }

        return CommonJsonDataExtensions.ClassifyElement(element, out whole, out real);
    }

    // Nearly every number of a documents file is a whole one of a few digits: read from its text where it
    // stands. Up to 18 digits always fit 64 bits; a longer one, a fraction or an exponent takes the full read.
    // The parser has already checked the text as a JSON number.
    private static bool TryReadShortWhole(ReadOnlySpan<byte> text, out long whole)
    {
        whole = 0;
        var negative = text.Length > 0 && text[0] == (byte)'-';
        var digits = negative ? text[1..] : text;
        if (digits.Length is 0 or > 18)
        {
            return false;
        }

        long value = 0;
        foreach (var digit in digits)
        {
            var figure = (uint)(digit - '0');
            if (figure > 9)
            {
                return false;
            }

            value = (value * 10) + figure;
        }

        whole = negative ? -value : value;
        return true;
    }
}
