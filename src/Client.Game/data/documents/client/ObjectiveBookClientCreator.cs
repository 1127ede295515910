namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "objective_book" client documents, which never become runtime objects.</summary>
public sealed class ObjectiveBookClientCreator : MoldCreator<ObjectiveBookClient>
{
    public ObjectiveBookClientCreator()
        : base("objective_book")
    {
    }

    public override ObjectiveBookClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
