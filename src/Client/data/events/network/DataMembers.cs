using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>Walks the members of one object of an event's data with the document parser's key walk.</summary>
internal sealed class DataMembers : IJsonDataParser
{
    private readonly Action<string, JsonData> member;

    private DataMembers(Action<string, JsonData> member)
    {
        this.member = member;
    }

    public static void Walk(MoldManager moldManager, JsonData value, Action<string, JsonData> member) =>
        JsonParserUtils.ParseObject(moldManager, new DataMembers(member), value);

    public void ParseKey(MoldManager moldManager, string key, JsonData value) => member(key, value);
}
