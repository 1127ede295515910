/*
 * Turns carrier documents and player state into display texts and model vectors. Names and
 * requirement texts come from the language tables, with Script fetching the format strings that
 * GetUpgradeRequirementText fills in. Experience lookups go through XpCurrency, which maps a race
 * to its currency. The scale and offset methods read the client document through Client and fall
 * back to a neutral vector when there is none, so callers can apply the result without a check.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Ui.Presentation.Carriers;

// Carrier names, the first reason a carrier cannot level up, experience by race, and the 3D model's scale and offsets.
public static partial class CarrierUtils
{
    public const string PlayerOwnedCarrierTag = "player";
    /// <summary>
    /// Doubles as the script key of the rank text, which is formatted with the required rank.
    /// </summary>
    public const string upgradeRankToLevelUpRequirement = "upgrade_rank_to_level_up_requirement";
    public const string carrierAtMaxLevel = "carrier_at_max_level";
    public const string readyToAdvance = "ready_to_advance";

    /// <summary>
    /// Null when no carrier document has the subtype.
    /// </summary>
    public static string? GetCarrierNameFromSubtype(string? subtype) =>
        MoldManager.Get()?.GetMold<CarrierMold>("carrier", subtype) is { } mold ? LanguageContext.GetServerLanguageEntry(mold.GetName()) : null;

    public static string? GetCarrierName(string? nameTag) => LanguageContext.GetServerLanguageEntry(nameTag);

    /// <summary>The player's experience currency of the race; 0 for another race.</summary>
    public static long GetXPTotal(string? race) =>
        XpCurrency(race) is { } currency ? Player.GetCurrentPlayer()?.CurrencySet.Quantity(currency) ?? 0 : 0;

    /// <summary>
    /// Null for a null carrier, a carrier without a race, or a race that XpCurrency does not map.
    /// </summary>
    public static string? GetXpCurrencyForCarrier(Carrier? carrier) => XpCurrency(carrier?.Race?.Subtype);

    /// <summary>
    /// The first reason the carrier cannot go to its next level: an unmet requirement, a currency it cannot pay
    /// (the premium price for an instant upgrade), or the rank the level needs; null when none.
    /// </summary>
    public static string? GetUpgradeRequirementText(Carrier targetCarrier, bool instantUpgrade)
    {
        ArgumentNullException.ThrowIfNull(targetCarrier);
        Player? player = Player.GetCurrentPlayer();
        // Without a next level the result is null, the same as when nothing blocks the upgrade, so
        // a caller has to tell the top level apart by other means.
        CarrierLevel? next = targetCarrier.GetNextLevel();
        if (next == null)
        {
            return null;
        }

        // Requirements are checked before costs and rank, so an unmet requirement hides the later
        // reasons.
        foreach (var requirement in next.GetRequirements())
        {
            if (!RequirementUtils.CheckRequirementMet(player, player?.GetHome(), requirement))
            {
                string? name = RequirementUtils.GetName(requirement);
                // A "player" requirement's text takes just the name; the others also show the
                // level needed.
                return requirement.Subtype == "player"
                    ? StringUtils.SafeFormat(Script("complete_to_unlock_text"), name)
                    : StringUtils.SafeFormat(Script("level_up_requirements_text"), name, requirement.Level);
            }
        }

        // A normal upgrade is checked cost by cost, an instant one by its premium price alone.
        if (!instantUpgrade)
        {
            foreach (var cost in next.GetCosts())
            {
                // The currency document supplies the name for the text, so an unpaid cost without
                // one is passed over and the loop goes on.
                if (!SharedCostUtils.CanAffordCost(player, cost, 1) && MoldManager.Get()?.GetMold<CurrencyMold>("currency", cost.TargetSubtype) is { } currency)
                {
                    return StringUtils.SafeFormat(Script("error_not_enough_currency_named_text"), LanguageContext.GetServerLanguageEntry(currency.GetName()));
                }
            }
        }
        else if (!SharedUpgradeUtils.ValidatePremiumCosts(player, next, false))
        {
            return StringUtils.SafeFormat(Script("error_not_enough_currency_named_text"), LanguageContext.GetServerLanguageEntry(SharedCurrencyDefines.PremiumCurrencySubtype));
        }

        // A carrier without ranks cannot be held back by one, so the rank comparison is skipped.
        if (targetCarrier.GetRanks().Count == 0)
        {
            return null;
        }

        // With rank 2 and a next level that needs 3 the text names 3; at rank 3 the result is
        // null.
        return targetCarrier.Rank < next.RankRequired ? StringUtils.SafeFormat(Script(upgradeRankToLevelUpRequirement), next.RankRequired) : null;
    }

    /// <summary>A uniform scale of the carrier's model: "ui", "player", "enemy" or "squad_select".</summary>
    public static Vector3 GetScale(string? carrierSubtype, string? scaleType)
    {
        // Scale 1 leaves the model's size unchanged when there is no client document.
        if (Client(carrierSubtype) is not { } client)
        {
            return Vector3.One;
        }

        switch (scaleType)
        {
            case "ui":
                return new Vector3((float)client.GetUIScale());
            // A document without the side's scale leaves the model its own size rather than shrinking it to nothing.
            case "player":
                return client.GetPlayerScale() > 0 ? new Vector3((float)client.GetPlayerScale()) : Vector3.One;
            case "enemy":
                return client.GetEnemyScale() > 0 ? new Vector3((float)client.GetEnemyScale()) : Vector3.One;
            case "squad_select":
                // Unlike the player and enemy scales, a missing squad scale is logged before the
                // model keeps its own size.
                if (client.GetSquadSelectScale() > 0)
                {
                    return new Vector3((float)client.GetSquadSelectScale());
                }

                LogUtils.LogWarning("Scale was 0 when attempting to set to squad select scale for carrier with subtype: [" + carrierSubtype + "]");
                return Vector3.One;
            default:
                LogUtils.LogWarning("Unhandled scale type for carrier model scaling: [" + scaleType + "]");
                return Vector3.One;
        }
    }

    /// <summary>
    /// Shifts the model along z alone; x and y stay 0.
    /// </summary>
    public static Vector3 GetUIPositionOffsets(string? carrierSubtype) =>
        Client(carrierSubtype) is { } client ? new Vector3(0, 0, (float)client.GetUIPositionOffsetZ()) : Vector3.Zero;

    public static Vector3 GetCameraPositionOffset(string? carrierSubtype) =>
        Client(carrierSubtype) is { } c ? new Vector3((float)c.camera_position_offset_x, (float)c.camera_position_offset_y, (float)c.camera_position_offset_z) : Vector3.Zero;

    public static Vector3 GetCameraRotationOffset(string? carrierSubtype) =>
        Client(carrierSubtype) is { } c ? new Vector3((float)c.camera_rotation_offset_x, (float)c.camera_rotation_offset_y, (float)c.camera_rotation_offset_z) : Vector3.Zero;

    /// <summary>
    /// The race must match exactly, case included; another race or null gives null, which
    /// GetXPTotal turns into 0.
    /// </summary>
    private static string? XpCurrency(string? race) => race switch
    {
        PellanRace => CurrencyTypeConverter.Get(CurrencyType.PellanXP),
        ZuvoravRace => CurrencyTypeConverter.Get(CurrencyType.ZuvoravXP),
        _ => null,
    };

    private static string? Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key);

    /// <summary>
    /// Reads from the client mold manager, not the one that serves names and currencies. HasMold is
    /// asked before GetMold, and a document of another type becomes null through the cast, so
    /// callers have one null case to handle.
    /// </summary>
    private static CarrierClient? Client(string? carrierSubtype)
    {
        MoldManager? client = MoldManager.GetClient();
        return client == null || !client.HasMold("carrier", carrierSubtype) ? null : client.GetMold("carrier", carrierSubtype) as CarrierClient;
    }
}
