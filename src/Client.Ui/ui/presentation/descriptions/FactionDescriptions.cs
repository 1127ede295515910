/*
 * Finds a faction record by its id or its icon name. Both public searches go through Find, which
 * scans the list in order and returns the first case-sensitive match. On a miss it returns
 * Default, which is null until a caller sets it.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>The faction records; none are defined yet, so every search gives the (absent) default, logged once per key.</summary>
public sealed class FactionDescriptions
{
    private readonly LoggedOnce<string> missing = new();

    public List<FactionDescription> Descriptions { get; } = [];

    public FactionDescription? Default { get; set; }

    public FactionDescription? GetByFaction(string? faction) => Find(FactionDescriptionSearchType.Faction, faction);

    public FactionDescription? GetByIconName(string? iconName) => Find(FactionDescriptionSearchType.IconName, iconName);

    private FactionDescription? Find(FactionDescriptionSearchType searchType, string? key)
    {
        FactionDescription? found = Descriptions.Find(d =>
            string.Equals(searchType == FactionDescriptionSearchType.Faction ? d.faction : d.iconName, key, StringComparison.Ordinal));
        if (found != null)
        {
            return found;
        }

        // The search type is part of the remembered key, so the same string missed as a faction
        // and as an icon name is reported once for each.
        if (missing.First(searchType + "/" + key))
        {
            LogUtils.LogError("Could not find FactionDescription [searchType=" + searchType + ", key=" + key + "]");
        }

        return Default;
    }
}
