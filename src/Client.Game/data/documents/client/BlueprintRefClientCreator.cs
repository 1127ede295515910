namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "blueprint_ref" client documents, which never become runtime objects.</summary>
public sealed class BlueprintRefClientCreator : MoldCreator<BlueprintRefClient>
{
    public BlueprintRefClientCreator()
        : base("blueprint_ref")
    {
    }

    public override BlueprintRefClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
