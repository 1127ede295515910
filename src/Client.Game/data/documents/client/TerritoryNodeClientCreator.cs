namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "territory_node" client documents, which never become runtime objects.</summary>
public sealed class TerritoryNodeClientCreator : MoldCreator<TerritoryNodeClient>
{
    public TerritoryNodeClientCreator()
        : base("territory_node")
    {
    }

    public override TerritoryNodeClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
