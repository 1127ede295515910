namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "structure_category" client documents, which never become runtime objects.</summary>
public sealed class StructureCategoryClientCreator : MoldCreator<StructureCategoryClient>
{
    public StructureCategoryClientCreator()
        : base("structure_category")
    {
    }

    public override StructureCategoryClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
