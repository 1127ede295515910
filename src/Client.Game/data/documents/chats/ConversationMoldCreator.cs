using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>Makes "conversation" documents and turns them into <see cref="Conversation"/> objects.</summary>
public class ConversationMoldCreator : MoldCreator<ConversationMold>
{
    public ConversationMoldCreator()
        : base("conversation")
    {
    }

    public override ConversationMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Conversation?)(ConversationMold?)mold;
}
