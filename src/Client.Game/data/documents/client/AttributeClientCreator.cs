namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "attribute" client documents, which never become runtime objects.</summary>
public sealed class AttributeClientCreator : MoldCreator<AttributeClient>
{
    public AttributeClientCreator()
        : base("attribute")
    {
    }

    public override AttributeClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
