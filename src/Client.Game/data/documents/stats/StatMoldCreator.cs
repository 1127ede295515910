using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>Makes "stat" documents and turns them into <see cref="Stat"/> objects.</summary>
public class StatMoldCreator : MoldCreator<StatMold>
{
    public StatMoldCreator()
        : base("stat")
    {
    }

    public override StatMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Stat?)(StatMold?)mold;
}
