using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "mission" documents and turns them into <see cref="Mission"/> objects.</summary>
public sealed class MissionMoldCreator : MoldCreator<MissionMold>
{
    public MissionMoldCreator()
        : base("mission")
    {
    }

    public override MissionMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Mission?)(MissionMold?)mold;
}
