using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Reader;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// Walks the members of one object of an event's data as the document parser's key walk does: a member that
/// throws is logged and skipped. The member's reader is given its state rather than capturing it, so a walk
/// over a parsed value allocates nothing of its own.
/// </summary>
internal sealed class DataMembers<TState> : IJsonDataParser
{
    private readonly TState state;
    private readonly Action<TState, string, JsonData> member;

    private DataMembers(TState state, Action<TState, string, JsonData> member)
    {
        this.state = state;
        this.member = member;
    }

    public static void Walk(MoldManager moldManager, JsonData value, TState state, Action<TState, string, JsonData> member)
    {
        if (value.Node != null || value.Reader != null)
        {
            JsonParserUtils.ParseObject(moldManager, new DataMembers<TState>(state, member), value);
            return;
        }

        if (!value.IsObject)
        {
            return;
        }

        foreach (var property in value.Element.EnumerateObject())
        {
            var key = ElementTexts.Name(property);
            var item = new JsonData(property.Value);
            try
            {
                member(state, key, item);
            }
            catch (Exception exception)
            {
                JsonParserUtils.LogJsonDataException(Logged.Instance, value, key, item, exception);
            }
        }
    }

    public void ParseKey(MoldManager moldManager, string key, JsonData value) => member(state, key, value);
}

// The parser a failing data member is logged under: none of a document, so the line names the object's own
// "type" and "subtype", as it does for a walk through the key walk.
file sealed class Logged : IJsonDataParser
{
    public static readonly Logged Instance = new();

    public void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
    }
}
