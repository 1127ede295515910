/*
 * Bundles a hero's reported details with a level worked out once, at construction, from its
 * experience. Both constructors end in the longer one, so the level is found the same way.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Rules;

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

    /// <summary>
    /// For reports that name no owner: ownerUid becomes -1 and ownerName null.
    /// </summary>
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
        // The default hero's mold is used whatever the uid. If the manager or that mold is null,
        // the level falls back to 0.
        HeroMold? mold = MoldManager.Get()?.GetMold<HeroMold>(Hero.DefaultHeroSubtype);
        level = mold == null ? 0 : SharedHeroUtils.CalculateLevel(heroXp, mold);
    }

    public int GetLevel() => level;
}
