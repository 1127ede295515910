using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>One hero named in a march or combat report, with the level its experience gives.</summary>
public class MarchHero
{
    public readonly long uid;
    public readonly string? name;
    public readonly long heroXp;
    public readonly int icon;
    public readonly long ownerUid;
    public readonly string? ownerName;
    public readonly int level;

    public MarchHero(long uid, string? name, long heroXp, int icon)
        : this(uid, name, heroXp, icon, -1, null)
    {
    }

    public MarchHero(long uid, string? name, long heroXp, int icon, long ownerUid, string? ownerName)
    {
        this.uid = uid;
        this.name = name;
        this.heroXp = heroXp;
        this.icon = icon;
        this.ownerUid = ownerUid;
        this.ownerName = ownerName;
        HeroMold? mold = MoldManager.Get()?.GetMold<HeroMold>(Hero.DefaultHeroSubtype);
        level = mold == null ? 0 : SharedHeroUtils.CalculateLevel(heroXp, mold);
    }

    public int GetLevel() => level;

    /// <summary>The power of the default hero at this hero's level; 0 when the document or the level is missing.</summary>
    public long GetPower()
    {
        HeroMold? mold = MoldManager.Get()?.GetMold<HeroMold>(Hero.DefaultHeroSubtype);
        return mold?.levels is { } levels && level >= 0 && level < levels.Length ? levels[level]?.power ?? 0 : 0;
    }

    /// <summary>A hero the model does not know, made from the default hero and what the report says of it.</summary>
    public Hero? CreateHero(bool warn)
    {
        if (warn)
        {
            LogUtils.LogWarning("Unable to find hero, creating a hero from notification");
        }

        if ((Hero?)MoldManager.Get()?.GetMold<HeroMold>(Hero.DefaultHeroSubtype) is not { } hero)
        {
            return null;
        }

        hero.UniqueIdObject.SetUniqueId(uid);
        hero.SetXpWithoutLevelUp(heroXp);
        hero.Icon = icon;
        hero.Name = name;
        if (ownerUid > 0)
        {
            hero.OwnerUniqueId = ownerUid;
        }

        if (ownerName != null)
        {
            hero.NetworkOwnerName = ownerName;
        }

        return hero;
    }
}
