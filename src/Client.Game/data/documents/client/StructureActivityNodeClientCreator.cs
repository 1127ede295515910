namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "structure_activity_node" client documents, which never become runtime objects.</summary>
public sealed class StructureActivityNodeClientCreator : MoldCreator<StructureActivityNodeClient>
{
    public StructureActivityNodeClientCreator()
        : base("structure_activity_node")
    {
    }

    public override StructureActivityNodeClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
