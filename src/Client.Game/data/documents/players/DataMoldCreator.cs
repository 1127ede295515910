using DataPair = Zorvikar.Client.Data.Model.Players.Data;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "data" documents and turns them into <see cref="DataPair"/> objects.</summary>
public sealed class DataMoldCreator : MoldCreator<DataMold>
{
    public DataMoldCreator()
        : base("data")
    {
    }

    public override DataMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (DataPair?)(DataMold?)mold;
}
