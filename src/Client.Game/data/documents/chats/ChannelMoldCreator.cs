using Zorvikar.Client.Data.Model.Chats;

namespace Zorvikar.Client.Data.Documents.Chats;

/// <summary>Makes "channel" documents and turns them into <see cref="Channel"/> objects.</summary>
public class ChannelMoldCreator : MoldCreator<ChannelMold>
{
    public ChannelMoldCreator()
        : base("channel")
    {
    }

    public override ChannelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Channel?)(ChannelMold?)mold;
}
