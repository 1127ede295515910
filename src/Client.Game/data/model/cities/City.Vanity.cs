/*
 * Manages the decorations a city owns, held in OwnVanityStructures as entries that each stand for
 * a kind. An entry's Quantity is how many may be placed, while the entry itself knows the
 * coordinates where they stand. Rewards set the quantity or add a new kind,
 * IsVanityStructureAllowed compares placed with permitted, and removal clears one coordinate but
 * keeps the entry.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class City
{
    public void AddVanityStructure(VanityStructure vanityStructure)
    {
        // The list is extended before the service is told, so a handler that reads the city
        // already finds the new entry. Existing kinds are not looked for here; GrantVanityReward
        // does that first.
        OwnVanityStructures.Add(vanityStructure);
        SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.OnAddVanityStructure(this, vanityStructure);
    }

    /// <summary>A reward of decorations sets how many of that kind the city may place; a kind new to the city is added.</summary>
    public void GrantVanityReward(VanityStructure reward)
    {
        var existing = OwnVanityStructures.Find(vanity => string.Equals(vanity.Subtype, reward.Subtype, StringComparison.Ordinal));
        if (existing != null)
        {
            // The reward replaces the amount and is not added to it: holding 3 and receiving 5
            // gives 5, not 8.
            existing.Quantity = reward.Quantity;
            return;
        }

        var molds = MoldManager.Get();
        if (molds == null || !molds.HasMold(VanityStructure.MoldType, reward.Subtype))
        {
            return;
        }

        if ((VanityStructure?)molds.GetMold<VanityStructureMold>(VanityStructure.MoldType, reward.Subtype) is { } granted)
        {
            // Set before AddVanityStructure, so that the service is notified with the granted
            // amount in place.
            granted.Quantity = reward.Quantity;
            AddVanityStructure(granted);
        }
    }

    public VanityStructure? GetVanityStructure(string? targetSubtype)
    {
        // Without a current player the lookup gives null even if the city has the kind, and the
        // build count by subtype and the removal below inherit that.
        if (ModelSession.GetCurrentPlayer() == null)
        {
            FrameworkLogger.Error("Couldn't get player.");
            return null;
        }

        return OwnVanityStructures.Find(vanity => string.Equals(vanity.Subtype, targetSubtype, StringComparison.Ordinal));
    }

    public VanityStructure? GetVanityStructureByType(string? subtype, int x, int y)
    {
        RequireSubtype(subtype);
        // One entry covers many placements, so the cell is checked against the entry's
        // coordinates.
        return OwnVanityStructures.Find(vanity => string.Equals(vanity.Subtype, subtype, StringComparison.Ordinal) && vanity.HasVanityAt(x, y));
    }

    /// <summary>How many decoration kinds of that subtype the city holds, not how many are placed.</summary>
    public int GetVanityStructureCount(string? subtype) =>
        OwnVanityStructures.Count(vanity => string.Equals(vanity.Subtype, subtype, StringComparison.Ordinal));

    public int GetVanityBuildCount(VanityStructure? vanityStructure) => vanityStructure?.GetStructureCount() ?? 0;

    public int GetVanityBuildCount(string? vanitySubtype) => GetVanityBuildCount(GetVanityStructure(vanitySubtype));

    public StructureValidationResult IsVanityStructureAllowed(string? vanitySubtype)
    {
        // Searches the list directly, so this check does not depend on a current player as
        // GetVanityStructure does.
        var vanity = OwnVanityStructures.Find(candidate => string.Equals(candidate.Subtype, vanitySubtype, StringComparison.Ordinal));
        if (vanity == null)
        {
            return StructureValidationResult.StructureNotUnlocked;
        }

        // With a quantity of 3, two placed give Success and three give StructureLimitReached.
        return vanity.GetStructureCount() < vanity.Quantity ? StructureValidationResult.Success : StructureValidationResult.StructureLimitReached;
    }

    public VanityStructure? RemoveVanityStructure(VanityStructureInstance instance) =>
        RemoveVanityStructure(instance.GetSubtype(), instance.GetX(), instance.GetY());

    public VanityStructure? RemoveVanityStructure(string? subtype, GridCell position) => RemoveVanityStructure(subtype, position.x, position.y);

    public VanityStructure? RemoveVanityStructure(string? subtype, int x, int y)
    {
        var vanity = GetVanityStructure(subtype);
        if (vanity == null)
        {
            FrameworkLogger.Error("Unable to remove vanity structure: " + subtype);
            return null;
        }

        // Only the placement goes. The entry and its Quantity stay, which frees a place for
        // building again, and the caller gets the entry for the whole kind.
        vanity.RemoveCoordinate(x, y);
        return vanity;
    }
}
