using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Research category subtypes (five tiers of each branch), the branch names and the tree's groups.</summary>
public static class ResearchCategoryTypeConverter
{
    private static readonly (ResearchCategoryType Type, string Start)[] Branches =
    [
        (ResearchCategoryType.Army, "category_battle"),
        (ResearchCategoryType.Economy, "category_economy"),
        (ResearchCategoryType.Development, "category_development"),
        (ResearchCategoryType.Warfare, "category_army_training"),
        (ResearchCategoryType.Hunter, "category_pellan"),
    ];

    private static readonly SubtypeTable<ResearchCategoryType> Table = new(
        "Research Category",
        [],
        Branches.SelectMany(branch => Enumerable.Range(1, 5).Select(tier => (branch.Start + "_" + tier, branch.Type))));

    public static ResearchCategoryType Get(string? researchCategorySubtype) => Table.GetOrThrow(researchCategorySubtype);

    /// <summary>The branch of a category subtype; false for a subtype of no branch.</summary>
    public static bool TryGet(string? researchCategorySubtype, out ResearchCategoryType type) => Table.TryGet(researchCategorySubtype, out type);

    /// <summary>The branch's start text; anything but the four named branches starts with the battle branch.</summary>
    public static string GetCategoryStartString(ResearchCategoryType researchCategoryType) =>
        researchCategoryType is ResearchCategoryType.Army or ResearchCategoryType.Unknown or > ResearchCategoryType.Hunter
            ? Branches[0].Start
            : Branches[(int)researchCategoryType - 1].Start;

    /// <summary>The server name of the branch's first tier document; none, with a warning, when the documents lack it.</summary>
    public static string? GetResearchCategoryName(ResearchCategoryType researchCategoryType)
    {
        string document;
        if (researchCategoryType is >= ResearchCategoryType.Army and <= ResearchCategoryType.Hunter)
        {
            document = Branches[(int)researchCategoryType - 1].Start + "_1";
        }
        else
        {
            LogUtils.LogWarning("no research category mapped for " + researchCategoryType);
            document = Branches[0].Start + "_1";
        }

        if (MoldManager.Get()?.GetMold<ResearchCategoryMold>(document) is not { } mold)
        {
            LogUtils.LogWarning("Research category is null.");
            return null;
        }

        return LanguageContext.GetServerLanguageEntry(mold.name);
    }

    /// <summary>The research tree keys of the branch's tiers in document order: "research_tree_" and the subtype after its first underscore.</summary>
    public static List<string>? GetResearchCategoryGroup(ResearchCategoryType researchCategoryType)
    {
        string start = GetCategoryStartString(researchCategoryType);
        if (MoldManager.Get()?.GetMolds<ResearchCategoryMold>() is not { Count: > 0 } molds)
        {
            return null;
        }

        var group = new List<string>();
        foreach (ResearchCategoryMold mold in molds)
        {
            if (mold.subtype is { } subtype && subtype.StartsWith(start, StringComparison.Ordinal))
            {
                group.Add("research_tree_" + subtype[(subtype.IndexOf('_', StringComparison.Ordinal) + 1)..]);
            }
        }

        return group;
    }
}
