/*
 * Reads and writes the current player's march formations through the shared LoadoutManager, and
 * works out a formation's power. Lookups walk the store with LoadoutTypeEnumerable, so they find
 * nothing while it is loading. SaveLoadout builds a MarchLoadout from the staged march and adds it
 * to the store, while GetPower sums the troops itself and asks GetCarrierPower for each carrier.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The current player's saved march formations by slot, their power, and saving a march into a slot.</summary>
public static class MarchLoadoutUtils
{
    /// <summary>How many march formations the popups let the file hold.</summary>
    public const int MaxLoadoutCount = 4;

    public const string TooManyLoadoutsError = "Too many loadouts [index=";

    public const string DefaultNamePrefix = "Formation ";

    public static bool IsLocked(int index) => false;

    public static bool IsLoadoutInUse(int index) => GetLoadout(index) != null;

    /// <summary>
    /// Slots are matched by the saved Index, not by place in the list. If two formations share a
    /// slot, the first in store order wins; null means a free slot or a store not yet loaded.
    /// </summary>
    public static Loadout? GetLoadout(int index)
    {
        foreach (MarchLoadout loadout in new LoadoutTypeEnumerable<MarchLoadout>(Player.GetCurrentPlayer()))
        {
            if (loadout.Index == index)
            {
                return loadout;
            }
        }

        return null;
    }

    public static List<MarchLoadout> GetMarchLoadouts() => [.. new LoadoutTypeEnumerable<MarchLoadout>(Player.GetCurrentPlayer())];

    /// <summary>
    /// A null anywhere along the chain becomes an empty list, so callers need no null check.
    /// </summary>
    public static List<Unit> GetUnits(StagingMarch? stagingMarch) => stagingMarch?.GetMarch()?.GetUnits() ?? [];

    /// <summary>
    /// Keeps the march in the slot, replacing the slot's formation; false, with nothing kept, when the file already
    /// holds more formations than <paramref name="maxLoadoutCount"/>.
    /// </summary>
    public static bool SaveLoadout(StagingMarch? stagingMarch, string? nameString, int index, int maxLoadoutCount)
    {
        Player? player = Player.GetCurrentPlayer();
        bool hero = stagingMarch?.GetMarch()?.HasHero() == true;
        if (!LoadoutManager.Instance.IsLoaded(player, false))
        {
            LoadoutManager.Instance.LoadLoadouts();
        }

        List<Data.Model.Carriers.AssignedCarrier>? carriers = stagingMarch?.GetAssignedCarriers();
        string name = string.IsNullOrEmpty(nameString) ? DefaultName(index) : nameString;
        // The count is taken before the new formation is added: with a limit of 4, a file holding
        // 4 still passes and one holding 5 is refused.
        if (GetMarchLoadouts().Count > maxLoadoutCount)
        {
            LogUtils.LogError(TooManyLoadoutsError + index + "]");
            return false;
        }

        LoadoutManager.Instance.AddLoadout(player, new MarchLoadout(name, GetUnits(stagingMarch), index, carriers, hero));
        return true;
    }

    /// <summary>
    /// The index is used as it stands, counted from zero: slot 2 gives "Formation 2".
    /// </summary>
    public static string DefaultName(int index) => DefaultNamePrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static long GetPower(MarchLoadout? loadout) => GetPower(loadout, Player.GetCurrentPlayer());

    /// <summary>The troops' power by their documents and each carrier's: the player's own, else its best of the kind, else the document's first level.</summary>
    public static long GetPower(MarchLoadout? loadout, Player? player)
    {
        if (MoldManager.Get() is not { } molds || loadout == null)
        {
            return 0;
        }

        long power = 0;
        foreach (LoadoutMarchUnit unit in loadout.MarchUnits)
        {
            // A subtype without a mold adds 0 instead of failing. With a mold power of 3, 100
            // units add 300.
            power += (molds.GetMold<UnitMold>(unit.Subtype)?.power ?? 0) * unit.UnitCount;
        }

        foreach (LoadoutMarchCarrier carrier in loadout.MarchCarriers)
        {
            power += GetCarrierPower(player, molds, carrier);
        }

        return power;
    }

    /// <summary>
    /// The first hit wins: the player's carrier with the saved id, then the best available carrier
    /// of the same subtype, then the mold at level 1. A null player skips only the first step.
    /// </summary>
    public static long GetCarrierPower(Player? player, MoldManager moldManager, LoadoutMarchCarrier loadoutCarrier)
    {
        if (player != null && SharedCarrierUtils.GetCarrierById(player, loadoutCarrier.Id, null) is { } own)
        {
            return own.GetCurrentPower();
        }

        if (SharedCarrierUtils.GetHighestLevelAvailableCarrier(loadoutCarrier.Subtype, null) is { } best)
        {
            return best.GetCurrentPower();
        }

        return GetCarrierMoldPower(moldManager, loadoutCarrier.Subtype, 1);
    }

    /// <summary>
    /// A subtype without a mold gives 0, so the formation's total still comes out.
    /// </summary>
    public static long GetCarrierMoldPower(MoldManager moldManager, string? subtype, int level) =>
        moldManager.GetMold<CarrierMold>(subtype) is { } mold ? SharedCarrierUtils.GetCarrierPower(mold, level) : 0;

    public static Loadout? GetRallyLoadout() => UpdateRallyLoadout();

    public static RallyLoadout? UpdateRallyLoadout() => LoadoutManager.Instance.GetRallyLoadout(Player.GetCurrentPlayer());
}
