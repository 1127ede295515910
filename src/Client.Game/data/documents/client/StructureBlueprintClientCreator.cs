namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "structure_blueprint" client documents, which never become runtime objects.</summary>
public sealed class StructureBlueprintClientCreator : MoldCreator<StructureBlueprintClient>
{
    public StructureBlueprintClientCreator()
        : base("structure_blueprint")
    {
    }

    public override StructureBlueprintClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
