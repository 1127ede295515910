using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "player" documents and turns them into <see cref="Player"/> objects.</summary>
public sealed class PlayerMoldCreator : MoldCreator<PlayerMold>
{
    public PlayerMoldCreator()
        : base("player")
    {
    }

    public override PlayerMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Player?)(PlayerMold?)mold;
}
