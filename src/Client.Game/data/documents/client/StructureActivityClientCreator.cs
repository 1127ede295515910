namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "structure_activity" client documents, which never become runtime objects.</summary>
public sealed class StructureActivityClientCreator : MoldCreator<StructureActivityClient>
{
    public StructureActivityClientCreator()
        : base("structure_activity")
    {
    }

    public override StructureActivityClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
