namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "structure" client documents, which never become runtime objects.</summary>
public sealed class StructureClientCreator : MoldCreator<StructureClient>
{
    public StructureClientCreator()
        : base("structure")
    {
    }

    public override StructureClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
