using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "blocked_player" documents and turns them into <see cref="BlockedPlayer"/> objects.</summary>
public sealed class BlockedPlayerMoldCreator : MoldCreator<BlockedPlayerMold>
{
    public BlockedPlayerMoldCreator()
        : base("blocked_player")
    {
    }

    public override BlockedPlayerMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (BlockedPlayer?)(BlockedPlayerMold?)mold;
}
