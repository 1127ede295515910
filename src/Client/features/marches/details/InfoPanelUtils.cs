/*
 * Computes the production figures of a structure's current level for the information panels.
 * GetStructureInfoValues reads the level's generated currencies and limits, scales the first
 * currency from a minute to an hour, has CostUtils supply the bonuses on that hourly base and
 * packs it all into a ResourceGeneratorValues. It keeps no state, so each call reflects the
 * structure as it is then.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Ui.Presentation.Costs;

namespace Zorvikar.Client.Features.Marches.Details;

/// <summary>Figures the information panels show of a structure.</summary>
public static class InfoPanelUtils
{
    private const int MinutesAnHour = 60;

    /// <summary>The production of the structure's current level; all 0 but the storage cap for a level that generates nothing.</summary>
    public static ResourceGeneratorValues GetStructureInfoValues(Structure structure)
    {
        ArgumentNullException.ThrowIfNull(structure);
        StructureLevel? level = structure.GetCurrentLevel();
        IReadOnlyList<Currency> generated = level?.GeneratedResources ?? [];
        long perMinute = 0;
        long perHour = 0;
        long bonus = 0;
        if (generated.Count > 0)
        {
            perMinute = generated[0].Quantity;
            CurrencyType type = generated[0].GetCurrencyType();
            perHour = perMinute * MinutesAnHour;
            // Research and hero skill gains are floored separately before adding, so two gains of
            // 10.6 give 20, not 21.
            bonus = (long)Math.Floor(CostUtils.GetResearchModifierValue(type) * perHour) + (long)Math.Floor(CostUtils.GetHeroSkillModifierValue(type) * perHour)
                + CostUtils.GetBoostBonus(type, perHour) + CostUtils.GetVipBonus(type, perHour);
        }

        long capacity = level?.GenerateLimits is { Count: > 0 } limits ? limits[0].Quantity : 0;
        // The hourly bonus returns to minutes by whole division: with 100 a minute and a bonus of
        // 630, 630 / 60 gives 10, so the total is 110.
        return new ResourceGeneratorValues(generated, perMinute, bonus, perHour, capacity, perMinute + bonus / MinutesAnHour);
    }
}
