using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance_rank" documents and turns them into <see cref="AllianceRank"/> objects.</summary>
public sealed class AllianceRankMoldCreator : MoldCreator<AllianceRankMold>
{
    public AllianceRankMoldCreator()
        : base("alliance_rank")
    {
    }

    public override AllianceRankMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (AllianceRank?)(AllianceRankMold?)mold;
}
