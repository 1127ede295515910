namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "objective" client documents, which never become runtime objects.</summary>
public sealed class ObjectiveClientCreator : MoldCreator<ObjectiveClient>
{
    public ObjectiveClientCreator()
        : base("objective")
    {
    }

    public override ObjectiveClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
