using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>One skill of the hero: its level is the number of points spent on it, and row n of its table applies at level n.</summary>
public class HeroSkill : GameData, ILevelable, ILevelableItem, IStatContainer, IDescription, ICategorisable
{
    private readonly List<HeroSkillLevel> levels = [];

    public HeroSkill(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public HeroSkill(HeroSkillMold mold)
        : base(mold)
    {
        Category = (HeroSkillCategory?)mold.category;
        Source = (HeroSkillCategoryType)mold.source;
        Name = mold.name;
        Level = mold.level;
        CopyArrayToList(mold.levels, levels);
    }

    /// <summary>Posted through the message queue, with the skill as sender, when a point is spent on it.</summary>
    public event EventHandler<HeroSkillEventArgs>? LevelUpEvent;

    public HeroSkillCategory? Category { get; set; }

    public HeroSkillCategoryType Source { get; set; }

    public string? Name { get; set; }

    public int Level { get; set; }

    public static explicit operator HeroSkill?(HeroSkillMold? mold) => mold == null ? null : new HeroSkill(mold);

    public List<HeroSkillLevel> GetLevels() => levels;

    public int GetLevel() => Level;

    public void SetLevel(int level) => Level = level;

    public int GetMaxLevel() => levels.Count - 1;

    public HeroSkillLevel? GetLevelAt(int level) => level >= 0 && level < levels.Count ? levels[level] : null;

    public HeroSkillLevel? GetCurrentLevel() => GetLevelAt(Level);

    public HeroSkillLevel? GetNextLevel() => GetLevelAt(Level + 1);

    ILevel? ILevelable.GetLevelAt(int index) => GetLevelAt(index);

    ILevel? ILevelable.GetCurrentLevel() => GetCurrentLevel();

    ILevel? ILevelable.GetNextLevel() => GetNextLevel();

    /// <summary>Spends points on the skill and announces it, first to the player's events and then on <see cref="LevelUpEvent"/>.</summary>
    public void LevelUp(int levelsGained)
    {
        Level += levelsGained;
        var args = new HeroSkillEventArgs(this, HeroSkillEventType.HeroSkillPointSpent);
        ModelSession.GetPlayerEvents()?.InvokeHeroSkillEvent(args);
        MessageQueue.InvokeGeneric(ref LevelUpEvent, this, args);
    }

    public void LevelUp() => LevelUp(1);

    public void LevelUp(bool wasInstant) => LevelUp(1);

    public Stat? GetStat(string? subtype) => GetCurrentLevel()?.GetStat(subtype);

    public void QueryStats(IStatQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        GetCurrentLevel()?.QueryStats(query);
    }

    public string? GetDescription() => HeroSkillClientExtensions.GetHeroSkillDescription(subtype);

    public ICategory? GetCategory() => Category;
}
