/*
 * Collects one side of a fight and answers questions about its size and losses. Troops are grouped
 * by owner in troopData: the Add methods go through GetTroops, which creates an owner's entry on
 * first use, while the setters for name and icon only touch an entry that exists. Hero and
 * carriers belong to the side as a whole. Totals are summed afresh from these on each call, so
 * they follow later changes.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>One side of a fight: its troops per owner, its hero and its carriers after the fight.</summary>
public partial class MarchArmy
{
    public readonly List<MarchTroopCombatData> troopData = [];
    /// <summary>
    /// Set this together with the hero: SetHero does not touch it, and at its default of 0
    /// IsHeroDead reports a present hero as dead.
    /// </summary>
    public int heroHealth;
    public int heroMaxHealth = -1;
    public MarchHero? hero;
    public List<MarchCarrier>? carriers;

    public MarchTroopCombatData? GetByOwner(long ownerUid) => troopData.Find(t => t.playerUid == ownerUid);

    /// <summary>
    /// Finds the owner's entry or adds an empty one, which keeps one entry per owner for all units
    /// added through this class. Use GetByOwner for a lookup that must not change the side.
    /// </summary>
    public MarchTroopCombatData GetTroops(long ownerUid)
    {
        MarchTroopCombatData? troops = GetByOwner(ownerUid);
        if (troops == null)
        {
            troops = new MarchTroopCombatData(ownerUid);
            troopData.Add(troops);
        }

        return troops;
    }

    public void AddUnit(Unit unit) => AddUnit(unit.Owner, unit);

    public void AddDeadUnit(Unit unit) => AddDeadUnit(unit.Owner, unit);

    public void AddSavedUnit(Unit unit) => AddSavedUnit(unit.Owner, unit);

    public void AddUnit(long ownerUid, Unit unit) => GetTroops(ownerUid).units.Add(unit);

    public void AddDeadUnit(long ownerUid, Unit unit) => GetTroops(ownerUid).deadUnits.Add(unit);

    public void AddSavedUnit(long ownerUid, Unit unit) => GetTroops(ownerUid).savedUnits.Add(unit);

    /// <summary>
    /// Does nothing for an owner without an entry, so add the owner's units, or call GetTroops,
    /// before setting the name or icon.
    /// </summary>
    public void SetOwnerName(long ownerUid, string? name)
    {
        if (GetByOwner(ownerUid) is { } troops)
        {
            troops.playerName = name;
        }
    }

    public void SetPlayerIcon(long ownerUid, int icon)
    {
        if (GetByOwner(ownerUid) is { } troops)
        {
            troops.playerIcon = icon;
        }
    }

    public MarchHero? GetHero() => hero;

    public void SetHero(MarchHero? value) => hero = value;

    public List<MarchCarrier>? GetMarchCarriers() => carriers;

    /// <summary>Only a list with carriers replaces the side's carriers.</summary>
    public void SetCarriers(List<MarchCarrier>? value)
    {
        if (value is { Count: > 0 })
        {
            carriers = value;
        }
    }

    public long GetTotalUnits() => troopData.Sum(t => t.GetTotalUnits());

    public long GetTotalDeaths() => troopData.Sum(t => t.GetTotalDeaths());

    public long GetDeaths(string? unitSubtype) => troopData.Sum(t => t.GetDeaths(unitSubtype));

    public long GetCarrierPower(MarchCarrier carrier) => carrier.GetPower();

    public long GetTotalCarriersPower() => carriers?.Sum(GetCarrierPower) ?? 0;

    public long GetChampionPower() => hero?.GetPower() ?? 0;

    /// <summary>
    /// What one owner lost: the power of the dead units, the hero's share, and of every carrier the part of
    /// its power that its lost health stands for. Single precision, each term truncated, as the server does.
    /// </summary>
    public long GetPowerLoss(long playerUid, float heroPercentageLoss)
    {
        // Only the dead units are filtered by playerUid; the hero and carrier terms below are the
        // same whichever owner is asked for.
        long loss = GetByOwner(playerUid)?.GetPowerLoss() ?? 0;
        if (heroPercentageLoss > 0)
        {
            // The argument is a percentage, not a fraction: 12.5 on a hero power of 1000 adds 125.
            loss += (long)(GetChampionPower() * heroPercentageLoss / 100f);
        }

        foreach (MarchCarrier carrier in carriers ?? [])
        {
            // Carriers built without health figures have a maximum of 0 and would divide by zero.
            if (carrier.carrierMaxHealth != 0)
            {
                // With 150 of 200 health left and a power of 333, a quarter is lost: 83.25,
                // truncated to 83. The cast to float is needed, as integer division would give 0
                // for any partial loss.
                loss += (long)((carrier.carrierMaxHealth - carrier.carrierHealth) / (float)carrier.carrierMaxHealth * GetCarrierPower(carrier));
            }
        }

        return loss;
    }

    public bool IsHeroDead() => hero != null && heroHealth < 1;

    /// <summary>
    /// A player whose hero fights here counts even without troops of their own.
    /// </summary>
    public bool ContainsPlayer(long playerUid) => GetByOwner(playerUid) != null || hero?.ownerUid == playerUid;

    public bool IsCurrentPlayer() => Player.GetCurrentPlayer() is { } player && ContainsPlayer(player.GetUniqueId());
}
