using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "march" documents and turns them into <see cref="March"/> objects.</summary>
public sealed class MarchMoldCreator : MoldCreator<MarchMold>
{
    public MarchMoldCreator()
        : base("march")
    {
    }

    public override MarchMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (March?)(MarchMold?)mold;
}
