using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "vanity_structure" documents and turns them into <see cref="VanityStructure"/> objects.</summary>
public sealed class VanityStructureMoldCreator : MoldCreator<VanityStructureMold>
{
    public VanityStructureMoldCreator()
        : base("vanity_structure")
    {
    }

    public override VanityStructureMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (VanityStructure?)(VanityStructureMold?)mold;
}
