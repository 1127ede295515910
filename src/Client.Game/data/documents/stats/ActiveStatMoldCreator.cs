using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>Makes "active_stat" documents and turns them into <see cref="ActiveStat"/> objects.</summary>
public class ActiveStatMoldCreator : MoldCreator<ActiveStatMold>
{
    public ActiveStatMoldCreator()
        : base("active_stat")
    {
    }

    public override ActiveStatMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ActiveStat?)(ActiveStatMold?)mold;
}
