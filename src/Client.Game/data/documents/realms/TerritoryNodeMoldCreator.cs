using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "territory_node" documents and turns them into <see cref="TerritoryNode"/> objects.</summary>
public sealed class TerritoryNodeMoldCreator : MoldCreator<TerritoryNodeMold>
{
    public TerritoryNodeMoldCreator()
        : base("territory_node")
    {
    }

    public override TerritoryNodeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (TerritoryNode?)(TerritoryNodeMold?)mold;
}
