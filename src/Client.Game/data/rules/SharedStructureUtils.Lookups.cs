using System.Text;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Rules;

// Finding structures, the allowances the headquarters grants level by level, and what the city's structures
// generate, for the build panel and the city views.
public static partial class SharedStructureUtils
{
    public const string AutoBuildStructuresKey = "auto_build_structures";

    /// <summary>The first structure with that id in the current player's cities, in city order.</summary>
    public static Structure? GetByUid(long uid)
    {
        foreach (var city in Cities(SharedPlayerUtils.GetCurrentPlayer()))
        {
            if (city.GetStructureByUid(uid) is { } structure)
            {
                return structure;
            }
        }

        return null;
    }

    /// <summary>The structure cache's instance of the subtype: its levels as a new structure would have them.</summary>
    public static Structure? GetCachedStructure(string? subtype) =>
        SharedPlayerUtils.GetInstanceManager()?.StructureCache?.GetCachedInstance(subtype);

    /// <summary>Whether the server builds structures of that subtype itself, as the configuration lists them.</summary>
    public static bool IsAutoBuildStructure(string? subtype)
    {
        if (subtype == null || SharedPlayerUtils.GetCurrentPlayer() == null)
        {
            return false;
        }

        var listed = SharedPlayerUtils.Read(config => config.GetStringArray(AutoBuildStructuresKey, null), null, null);
        return listed != null && Array.IndexOf(listed, subtype) >= 0;
    }

    /// <summary>A structure the player is given built and can never have a second of.</summary>
    public static bool IsPrebuiltStructure(StructureMold? structure) =>
        structure != null && IsAutoBuildStructure(structure.subtype) && GetHighestStructureAllowance(structure.subtype) == 1;

    /// <summary>
    /// How many of the subtype the headquarters allows at its top level: 1 when the headquarters document or its
    /// top level is missing, −1 when the top level allows none.
    /// </summary>
    public static int GetHighestStructureAllowance(string? subtype)
    {
        var molds = MoldManager.Get();
        if (molds == null || !molds.HasMold(Structure.MoldType, SharedStructureDefines.HeadquartersSubtype))
        {
            return 1;
        }

        var headquarters = molds.GetMold<StructureMold>(Structure.MoldType, SharedStructureDefines.HeadquartersSubtype);
        var top = headquarters?.GetLevelAt(headquarters.GetStructureMaxLevel());
        if (top == null)
        {
            return 1;
        }

        foreach (var allowance in top.structure_allowances ?? [])
        {
            if (allowance != null && string.Equals(allowance.target_subtype, subtype, StringComparison.Ordinal))
            {
                return allowance.quantity;
            }
        }

        return -1;
    }

    public static Structure? GetHighestLevelStructure(City? city, string? subtype) => city?.GetHighestLevelStructureByBuildingType(subtype);

    /// <summary>How many of the subtype the current home city may hold; 0 when it may hold none.</summary>
    public static int GetAllowance(string? subtype) => HomeCity()?.GetStructureAllowance(subtype)?.Quantity ?? 0;

    /// <summary>
    /// The first headquarters level that allows more of the subtype than its current level does (any allowance
    /// when the current level gives none); −1 when no level does, 1 when there is no headquarters to ask.
    /// </summary>
    public static int GetNextAllowanceLevel(string? subtype)
    {
        if (Headquarters() is not { } headquarters)
        {
            return 1;
        }

        var current = AllowanceOf(headquarters.GetCurrentLevel(), subtype);
        for (int index = 0; index <= headquarters.GetMaxLevel(); index++)
        {
            if (AllowanceOf(headquarters.GetLevelAt(index), subtype) is { } allowance && (current == null || allowance.Quantity > current.Quantity))
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>The first headquarters level above the current one whose reward grants decorations of that subtype; −1 when none does.</summary>
    public static int GetNextVanityAllowanceLevel(string? vanitySubtype)
    {
        if (Headquarters() is not { } headquarters)
        {
            return 1;
        }

        for (int index = headquarters.GetLevel() + 1; index <= headquarters.GetMaxLevel(); index++)
        {
            foreach (var vanity in headquarters.GetLevelMoldAt(index)?.reward?.vanity_structures ?? [])
            {
                if (vanity != null && vanity.quantity > 0 && string.Equals(vanity.subtype, vanitySubtype, StringComparison.Ordinal))
                {
                    return index;
                }
            }
        }

        return -1;
    }

    /// <summary>The first storage limit of the structure's current level; 0 without one.</summary>
    public static long GetProductionCapacity(Structure structure) =>
        structure.GetCurrentLevel()?.GenerateLimits is { Count: > 0 } limits ? limits[0].Quantity : 0;

    /// <summary>What the structure holds of its first stored currency; 0 when it holds nothing.</summary>
    public static long GetResourceFillAmt(Structure structure) => structure.CurrencySet.First()?.Quantity ?? 0;

    /// <summary>
    /// The hourly total per second, as the structure panels show it: whole minutes first, so 1000 an hour is
    /// 16 ÷ 60 = 0.2667, not 0.2778.
    /// </summary>
    public static double GetTotalCityWideResourceGenerationPerSecond(City? city, string? currencySubtype)
    {
        if (city == null || SharedPlayerUtils.GetCurrentPlayer() == null)
        {
            return 0;
        }

        long perMinute = GetTotalCityWideResourceGeneration(city, currencySubtype) / 60;
        return perMinute / 60.0;
    }

    /// <summary>
    /// What the structures that make the currency generate in an hour at their current levels: the outposts for a currency only outposts make, else the city's own
    /// generating structures and its headquarters.
    /// </summary>
    public static long GetTotalCityWideResourceGeneration(City? city, string? currencySubtype)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        var service = SharedPlayerUtils.GetServiceNoErrors<IStructureService>();
        if (player == null || service == null)
        {
            return 0;
        }

        var generating = new List<Structure>();
        if (service.IsOutpostOnlyGeneratedCurrency(currencySubtype))
        {
            var home = player.GetHomeCity();
            foreach (var other in Cities(player))
            {
                if (!ReferenceEquals(other, home) && other.GetStructures() is [var first, ..] && first.IsHarvestOutpost())
                {
                    generating.Add(first);
                }
            }
        }
        else if (city != null)
        {
            generating.AddRange(city.GetStructureListByGeneratedCurrencySubtype(currencySubtype));
            if (SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetHQStructure(city) is { } headquarters && !generating.Contains(headquarters))
            {
                generating.Add(headquarters);
            }
        }

        // Each structure counts once, and what it makes of this currency: the headquarters, or a structure that
        // makes more than one, would otherwise lend another currency's amount to this one.
        long total = 0;
        foreach (var structure in generating)
        {
            if (structure.GetCurrentLevel()?.GetGenerateCurrencies().Get(currencySubtype) is { } generated)
            {
                total += 60 * generated.Quantity;
            }
        }

        return total;
    }

    /// <summary>The current home city's structures that are upgrading, in order; none when no structure is.</summary>
    public static List<Structure>? GetUpgradingStructures()
    {
        var upgrading = HomeCity()?.GetStructures().Where(structure => structure.IsUpgrading()).ToList();
        return upgrading is { Count: > 0 } ? upgrading : null;
    }

    public static int GetAvailableBuilders() => (int)(SharedPlayerUtils.GetCurrentPlayer()?.GetStatValue(BuildersStat, 0) ?? 0);

    /// <summary>Takes the hero out of the structure it is stationed in; false when it is in none of the player's.</summary>
    public static bool RemoveHero(Hero hero)
    {
        if (GetByUid(hero.StructureUid) is not { } structure)
        {
            return false;
        }

        structure.RemoveHero(hero);
        return true;
    }

    public static void AppendCoordinates(StringBuilder builder, int x, int y)
    {
        if (builder.Length > 0)
        {
            builder.Append(',');
        }

        builder.Append(FormatCoordinates(x, y));
    }

    // Every city of a full player; a lighter player record knows its home city only.
    private static IReadOnlyList<City> Cities(IPlayer? player) => player switch
    {
        Player full => full.GetCities(),
        { } other when other.GetHomeCity() is { } home => [home],
        _ => [],
    };

    private static City? HomeCity() => SharedPlayerUtils.GetCurrentPlayer()?.GetHomeCity();

    private static Structure? Headquarters() =>
        HomeCity() is { } home ? SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetHQStructure(home) : null;

    private static StructureAllowance? AllowanceOf(StructureLevel? level, string? subtype) =>
        level?.GetStructureAllowances().Find(allowance => string.Equals(allowance.TargetSubtype, subtype, StringComparison.Ordinal));
}
