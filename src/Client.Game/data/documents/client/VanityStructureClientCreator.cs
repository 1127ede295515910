namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "vanity_structure" client documents, which never become runtime objects.</summary>
public sealed class VanityStructureClientCreator : MoldCreator<VanityStructureClient>
{
    public VanityStructureClientCreator()
        : base("vanity_structure")
    {
    }

    public override VanityStructureClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
