using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>Experience and levels: the level always follows the experience through the level table.</summary>
public partial class Hero
{
    private const string LevelUpsCounter = "hero_levelups";
    private const string XpEarnedCounter = "hero_xp_earned";
    private const string XpModifierStat = "hero_xp_modifier";

    public long Xp => xp;

    /// <summary>Experience with the player's modifier stat applied, as the player controller grants it.</summary>
    public static long ApplyXpModifier(IPlayer player, long xpValue)
    {
        ArgumentNullException.ThrowIfNull(player);
        var modifier = player.CalculateStat(XpModifierStat, 0);
        return modifier == null ? xpValue : xpValue + (long)Math.Floor(modifier.CalculateValue() * xpValue);
    }

    /// <summary>The highest row of the level table whose experience the hero has; 0 when there is none.</summary>
    public int CalculateLevel()
    {
        var found = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].XpRequired <= xp)
            {
                found = i;
            }
        }

        return found;
    }

    /// <summary>
    /// Recomputes the level. A rise outside the first computation counts the levels gained on the current
    /// player's "hero_levelups" and is announced once, from the old level to the new.
    /// </summary>
    public void UpdateLevel(bool onInit)
    {
        var newLevel = CalculateLevel();
        if (!onInit && newLevel > level)
        {
            ModelSession.GetCurrentPlayer()?.AdjustCounter(LevelUpsCounter, newLevel - level);
            ModelSession.GetPlayerEvents()?.InvokeHeroEvent(new HeroLevelUpEventArgs(this, level, newLevel));
        }

        level = newLevel;
    }

    /// <summary>Adds experience; the current player's "hero_xp_earned" counts it.</summary>
    public void AdjustXp(long xpValue)
    {
        xp += xpValue;
        UpdateLevel(false);
        ModelSession.GetCurrentPlayer()?.AdjustCounter(XpEarnedCounter, xpValue);
    }

    public void SetXp(long xpValue)
    {
        xp = xpValue;
        UpdateLevel(false);
    }

    /// <summary>Sets the experience and the level that follows from it, with no counter and no announcement.</summary>
    public void SetXpWithoutLevelUp(long xpValue)
    {
        xp = xpValue;
        UpdateLevel(true);
    }

    public int GetLevel() => level;

    /// <summary>Sets the level field only; the next change of experience computes it again.</summary>
    public void SetLevel(int newLevel) => level = newLevel;

    public List<HeroLevel> GetLevels() => levels;

    public int GetMaxLevel() => levels.Count - 1;

    public HeroLevel? GetLevelAt(int index) => index >= 0 && index < levels.Count ? levels[index] : null;

    public HeroLevel? GetCurrentLevel() => GetLevelAt(level);

    public HeroLevel? GetNextLevel() => GetLevelAt(level + 1);

    ILevel? ILevelable.GetLevelAt(int index) => GetLevelAt(index);

    ILevel? ILevelable.GetCurrentLevel() => GetCurrentLevel();

    ILevel? ILevelable.GetNextLevel() => GetNextLevel();

    /// <summary>Heroes level by experience, never by an upgrade.</summary>
    public void LevelUp(bool wasInstant)
    {
    }

    /// <summary>The experience that level takes; 0, with a warning, for a level the table lacks.</summary>
    public long GetLevelXp(int forLevel)
    {
        var row = GetLevelAt(forLevel);
        if (row == null)
        {
            FrameworkLogger.Warning("Hero level was null for level: " + forLevel);
            return 0;
        }

        return row.XpRequired;
    }

    public long GetXpCurrent() => GetLevelXp(level);

    public long GetXpNext() => GetLevelXp(level + 1);

    public long GetXpRemaining() => GetLevelXp(level + 1) - xp;

    /// <summary>The experience gained within the current level; 0 at the last level.</summary>
    public long GetCurrentXp() => GetLevelXp(level + 1) == 0 ? 0 : xp - GetLevelXp(level);

    public long GetPower() => GetCurrentLevel()?.GetPowerGain() ?? 0;

    public long GetCurrentPower() => GetPower();

    public int CalculateReviveSeconds() => GetCurrentLevel()?.ReviveTimeSeconds ?? 0;

    public int GetAttack() => GetAttribute("attack");

    public int GetDefense() => GetAttribute("defense");

    public int GetHealth() => GetAttribute("health");

    public int GetSpeed() => GetAttribute("speed");

    public int GetLoad() => GetAttribute("load");

    public int GetZuvoravAttack() => GetAttribute("zuvorav_attack");

    /// <summary>The current row's attribute plus that of each worn item's current level (not times its stack).</summary>
    private int GetAttribute(string attributeSubtype)
    {
        var total = GetCurrentLevel()?.GetAttributeValue(attributeSubtype) ?? 0;
        foreach (var item in equipped)
        {
            total += item.GetCurrentLevel()?.GetAttributeValue(attributeSubtype) ?? 0;
        }

        return total;
    }
}
