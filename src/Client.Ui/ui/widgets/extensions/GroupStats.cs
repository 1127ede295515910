using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Ui.Widgets.Extensions;

/// <summary>One display group of stats and the stats in it.</summary>
public readonly struct GroupStats(StatGroupClient group)
{
    public readonly StatGroupClient group = group;

    public readonly List<Stat> stats = [];
}
