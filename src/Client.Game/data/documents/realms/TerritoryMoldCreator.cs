using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "territory" documents and turns them into <see cref="Territory"/> objects.</summary>
public sealed class TerritoryMoldCreator : MoldCreator<TerritoryMold>
{
    public TerritoryMoldCreator()
        : base("territory")
    {
    }

    public override TerritoryMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Territory?)(TerritoryMold?)mold;
}
