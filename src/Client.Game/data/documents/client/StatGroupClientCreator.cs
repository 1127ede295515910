namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "stat_group" client documents, which never become runtime objects.</summary>
public sealed class StatGroupClientCreator : MoldCreator<StatGroupClient>
{
    public StatGroupClientCreator()
        : base("stat_group")
    {
    }

    public override StatGroupClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
