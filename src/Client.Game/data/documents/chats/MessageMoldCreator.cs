using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>Makes "message" documents and turns them into <see cref="Message"/> objects.</summary>
public class MessageMoldCreator : MoldCreator<MessageMold>
{
    public MessageMoldCreator()
        : base("message")
    {
    }

    public override MessageMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Message?)(MessageMold?)mold;
}
