using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "structure_level" documents and turns them into <see cref="StructureLevel"/> objects.</summary>
public class StructureLevelMoldCreator : MoldCreator<StructureLevelMold>
{
    public StructureLevelMoldCreator()
        : base("structure_level")
    {
    }

    public override StructureLevelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (StructureLevel?)(StructureLevelMold?)mold;
}
