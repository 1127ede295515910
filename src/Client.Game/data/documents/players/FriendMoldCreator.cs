using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "friend" documents and turns them into <see cref="Friend"/> objects.</summary>
public sealed class FriendMoldCreator : MoldCreator<FriendMold>
{
    public FriendMoldCreator()
        : base("friend")
    {
    }

    public override FriendMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Friend?)(FriendMold?)mold;
}
