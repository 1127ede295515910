using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "structure" documents and turns them into <see cref="Structure"/> objects.</summary>
public class StructureMoldCreator : MoldCreator<StructureMold>
{
    public StructureMoldCreator()
        : base("structure")
    {
    }

    public override StructureMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Structure?)(StructureMold?)mold;
}
