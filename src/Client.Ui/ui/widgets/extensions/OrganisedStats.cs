using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Ui.Widgets.Extensions;

/// <summary>Stats split into those without a display group and the groups in the order of their first stat.</summary>
public readonly record struct OrganisedStats(List<Stat> ungrouped, List<GroupStats> groups);
