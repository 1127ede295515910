using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A side's totals over all its owners, and the whole loss a fight cost it.</summary>
public partial class MarchArmy
{
    public long GetMergedTotalUnits() => troopData.Sum(t => t.GetTotalDeaths() + t.GetTotalUnits());

    public long GetTotalSaved() => troopData.Sum(t => t.GetSavedTroops());

    public long GetPower(long playerUid) => GetByOwner(playerUid)?.GetPower() ?? 0;

    /// <summary>The power of every owner's units as they went into the fight.</summary>
    public long GetTroopPower() => troopData.Sum(t => t.GetPower());

    public bool HasOffensiveUnits() => troopData.Exists(t => t.HasOffensiveUnits());

    public bool HasDefensiveUnits() => troopData.Exists(t => t.HasDefensiveUnits());

    /// <summary>The units of all owners, merged by subtype.</summary>
    public List<Unit> GetMergedUnits() => MarchTroopCombatData.Merge(troopData.SelectMany(t => t.units));

    /// <summary>
    /// What the side lost: its dead units, and, when the fight's own loss is wanted, the hero's and carriers'
    /// lost health as a share of their power. Single precision, each term truncated, as the server reckons it.
    /// </summary>
    public long GetTotalPowerLoss(bool calculateCombatPowerLoss)
    {
        long loss = troopData.Sum(t => t.GetPowerLoss());
        if (!calculateCombatPowerLoss)
        {
            return loss;
        }

        if (hero != null)
        {
            long power = hero.GetPower();
            if (heroHealth < 1)
            {
                loss += power;
            }
            else
            {
                int health = GetDefaultHeroHealth(hero.level);
                float share = health > 0 ? Math.Max(0f, 1f - (heroHealth / (float)health)) : 0f;
                loss += (long)(share * power);
            }
        }

        foreach (var carrier in carriers ?? [])
        {
            if (carrier.carrierMaxHealth == 0)
            {
                continue;
            }

            long power = carrier.GetPower();
            loss += carrier.carrierHealth == 0
                ? power
                : (long)(Math.Max(0f, 1f - (carrier.carrierHealth / (float)carrier.carrierMaxHealth)) * power);
        }

        return loss;
    }

    private static int GetDefaultHeroHealth(int level)
    {
        HeroMold? mold = MoldManager.Get()?.GetMold<HeroMold>(Hero.DefaultHeroSubtype);
        return mold?.levels is { } levels && level >= 0 && level < levels.Length ? levels[level]?.GetAttributeValue("health") ?? 0 : 0;
    }
}
