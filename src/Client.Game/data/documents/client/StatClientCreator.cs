namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "stat" client documents, which never become runtime objects.</summary>
public sealed class StatClientCreator : MoldCreator<StatClient>
{
    public StatClientCreator()
        : base("stat")
    {
    }

    public override StatClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
