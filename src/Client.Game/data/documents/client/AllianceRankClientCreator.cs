namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "alliance_rank" client documents, which never become runtime objects.</summary>
public sealed class AllianceRankClientCreator : MoldCreator<AllianceRankClient>
{
    public AllianceRankClientCreator()
        : base("alliance_rank")
    {
    }

    public override AllianceRankClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
