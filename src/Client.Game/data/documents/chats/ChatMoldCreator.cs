using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>Makes "chat" documents and turns them into <see cref="Chat"/> objects.</summary>
public class ChatMoldCreator : MoldCreator<ChatMold>
{
    public ChatMoldCreator()
        : base("chat")
    {
    }

    public override ChatMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Chat?)(ChatMold?)mold;
}
