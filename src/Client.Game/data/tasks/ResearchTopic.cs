using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The current player's research of a subtype, for the research tasks.</summary>
internal static class ResearchTopic
{
    /// <summary>
    /// The player's research of that subtype; a topic never started is made from its document and joins the
    /// player's research at its document's level, so the upgrade task has something to upgrade.
    /// </summary>
    public static Research? FindOrAdd(string? researchSubtype)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return null;
        }

        if (player.GetResearch().Find(topic => string.Equals(topic.Subtype, researchSubtype, StringComparison.Ordinal)) is { } held)
        {
            return held;
        }

        var molds = MoldManager.Get();
        if (molds == null || !molds.HasMold<ResearchMold>(researchSubtype) || (Research?)molds.GetMold<ResearchMold>(researchSubtype) is not { } created)
        {
            return null;
        }

        player.GetResearch().Add(created);
        return created;
    }
}
