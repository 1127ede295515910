using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "mission_category" documents and turns them into <see cref="MissionCategory"/> objects.</summary>
public sealed class MissionCategoryMoldCreator : MoldCreator<MissionCategoryMold>
{
    public MissionCategoryMoldCreator()
        : base("mission_category")
    {
    }

    public override MissionCategoryMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (MissionCategory?)(MissionCategoryMold?)mold;
}
