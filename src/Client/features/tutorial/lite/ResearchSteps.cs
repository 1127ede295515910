using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Ui.Presentation.Researches;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>What the research guide and its steps read of a research: its document, category and tier, and whether it runs.</summary>
public static class ResearchSteps
{
    public static ResearchMold? GetMold(string? researchSubtype) => MoldManager.Get()?.GetMold<ResearchMold>(researchSubtype);

    /// <summary>The research's category on the dial; Unknown for a research without a known category.</summary>
    public static ResearchCategoryType GetCategoryType(string? researchSubtype) =>
        ResearchCategoryTypeConverter.TryGet(GetMold(researchSubtype)?.category?.subtype, out ResearchCategoryType type) ? type : ResearchCategoryType.Unknown;

    /// <summary>The tier within its category, read off the category's subtype.</summary>
    public static int GetTier(string? researchSubtype) => ResearchUtils.GetTierFromResearchCategory(GetMold(researchSubtype)?.category?.subtype);

    /// <summary>The current player's research of that subtype; none without a player or such a research.</summary>
    public static Research? GetResearch(string? researchSubtype) =>
        Player.GetCurrentPlayer()?.GetResearch().Find(research => string.Equals(research.Subtype, researchSubtype, StringComparison.Ordinal));

    public static bool IsResearching(string? researchSubtype) => GetResearch(researchSubtype)?.IsUpgrading() == true;

    /// <summary>The player's level of the research; 0 before its first level.</summary>
    public static int GetLevel(string? researchSubtype) => GetResearch(researchSubtype)?.GetLevel() ?? 0;
}
