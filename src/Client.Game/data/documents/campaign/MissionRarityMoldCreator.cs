using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "mission_rarity" documents and turns them into <see cref="MissionRarity"/> objects.</summary>
public sealed class MissionRarityMoldCreator : MoldCreator<MissionRarityMold>
{
    public MissionRarityMoldCreator()
        : base("mission_rarity")
    {
    }

    public override MissionRarityMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (MissionRarity?)(MissionRarityMold?)mold;
}
