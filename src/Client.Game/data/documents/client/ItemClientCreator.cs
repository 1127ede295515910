namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "item" client documents, which never become runtime objects.</summary>
public sealed class ItemClientCreator : MoldCreator<ItemClient>
{
    public ItemClientCreator()
        : base("item")
    {
    }

    public override ItemClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
