using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// One JSON object as the nested readers see it, walked once: the members of a parsed object go onto a
/// <see cref="MemberStack"/> (the file reader's own, else the thread's) in order while "type", "subtype", "quantity" and "level" are noted, so
/// the document to fill can be chosen before the members are fed to it from the stack. Disposing pops them.
/// A tree's object is already a list in memory, and is read from the node itself.
/// </summary>
internal ref struct JsonObjectView
{
    private readonly JsonData obj;
    private readonly JsonObject? node;
    private readonly MoldReaderJson? reader;
    private readonly MemberStack? stack;
    private readonly int start;
    private readonly int end;
    private readonly int count;
    private readonly string? subtype;
    private JsonData typeValue;
    private JsonData subtypeValue;
    private JsonData quantityValue;
    private JsonData levelValue;
    private bool hasType;
    private bool hasSubtype;
    private bool hasQuantity;
    private bool hasLevel;
    private int subtypeAt;

    private JsonObjectView(JsonData obj)
    {
        this.obj = obj;
        node = obj.Node as JsonObject;
        reader = obj.Reader;
        subtypeAt = -1;
        if (node != null)
        {
            foreach (var (name, value) in node)
            {
                Note(name, new JsonData(value), -1);
            }

            count = node.Count;
        }
        else
        {
            stack = reader != null ? reader.members : MemberStack.Current;
            start = stack.Count;
            foreach (var property in obj.Element.EnumerateObject())
            {
                var name = reader != null ? reader.GetName(property) : ElementTexts.Name(property);
                var value = property.Value;
                if (name.Length is >= 4 and <= 8 && IsNoted(name))
                {
                    Note(name, new JsonData(value, reader), stack.Count);
                }

                stack.Push(name, value);
            }

            end = stack.Count;
            count = end - start;
        }

        // Every reader of a nested object asks for its subtype first.
        if (hasSubtype)
        {
            subtype = subtypeValue.GetPooledString(false);
        }
    }

    /// <summary>Walks an object; the caller has checked that the value is one.</summary>
    public static JsonObjectView Walk(JsonData obj) => new(obj);

    public readonly int Count => count;

    public readonly bool HasSubtype => hasSubtype;

    public readonly bool HasQuantity => hasQuantity;

    public readonly bool HasLevel => hasLevel;

    /// <summary>The pooled "type" text, read without a warning as a type text may be absent on purpose.</summary>
    public readonly string? Type => hasType ? typeValue.GetPooledString(false) : null;

    /// <summary>The pooled "subtype" text, read without a warning.</summary>
    public readonly string? Subtype => subtype;

    /// <summary>The pooled subtype of a reference; "Data is not a string" and none for another kind.</summary>
    public readonly string? ReadSubtype() => subtype ?? subtypeValue.GetPooledString(true);

    /// <summary>A 32- or 64-bit integer; "Data is not a long" and -1 otherwise.</summary>
    public readonly long ReadQuantity() => quantityValue.GetLong(true);

    /// <summary>A 32-bit integer; "Data is not an integer" and -1 otherwise.</summary>
    public readonly int ReadLevel() => levelValue.GetInt(true);

    /// <summary>Feeds every member to the parser with the key walk, in the object's order.</summary>
    public readonly void Feed(MoldManager moldManager, IJsonDataParser parser)
    {
        if (node != null)
        {
            JsonParserUtils.ParseObject(moldManager, parser, obj);
            return;
        }

        var mold = parser as JsonGameMold;

        // A document chosen by this object's subtype already carries that very text: the member is not read again.
        var given = mold != null && subtype != null && ReferenceEquals(mold.subtype, subtype) ? subtypeAt : -1;
        for (var i = start; i < end; i++)
        {
            if (i == given)
            {
                continue;
            }

            var key = stack!.NameAt(i);
            var value = new JsonData(stack.ValueAt(i), reader);
            if (mold != null)
            {
                JsonParserUtils.ParseMember(moldManager, mold, key, value);
            }
            else
            {
                JsonParserUtils.ParseMember(moldManager, parser, key, value, obj);
            }
        }
    }

    public readonly void Dispose() => stack?.PopTo(start);

    // The names the walk notes ("subtype", "type", "quantity", "level"), told apart by length and first letter
    // before any comparison.
    private static bool IsNoted(string name) => name[0] is 's' or 't' or 'q' or 'l';

    // The first member of a name decides the document; a later one of the same name still reaches the
    // document through the key walk.
    private void Note(string name, JsonData value, int at)
    {
        switch (name)
        {
            case "subtype" when !hasSubtype:
                hasSubtype = true;
                subtypeValue = value;
                subtypeAt = at;
                break;
            case "type" when !hasType:
                hasType = true;
                typeValue = value;
                break;
            case "quantity" when !hasQuantity:
                hasQuantity = true;
                quantityValue = value;
                break;
            case "level" when !hasLevel:
                hasLevel = true;
                levelValue = value;
                break;
        }
    }
}
