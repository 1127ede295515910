using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Researches;

/// <summary>
/// One topic of the player's research tree: its level, its level table and at most one upgrade to the next
/// level at a time. Some levels carry buffs that the player activates; the topic then cools down.
/// </summary>
public class Research : GameData, IUpgradeable, IStatContainer, IPowerContributor, IDescription, ICategorisable
{
    public const string MoldType = "research";

    private readonly List<LazyInstance<ResearchLevel, ResearchLevelMold>> levels = [];
    private readonly ResearchMold? mold;
    private int level;
    private UpgradeTimer? upgradeTimer;

    public Research(ResearchMold mold)
        : base(mold)
    {
        this.mold = mold;
        Name = mold.name;
        Category = (ResearchCategory?)mold.category;
        level = mold.level;
        UpgradeTime = mold.upgrade_ts;
        UpgradeDuration = mold.upgrading_for;
        CooldownTime = mold.cooldown_ts;
        AllowAllyUpgrade = mold.ally_upgrade;
        HelpRequestAllowed = mold.help_request_allowed;
        HelpRequestId = mold.help_request_id;
        GameData.CopyLazyArrayToList(mold.levels, levels);
    }

    public string? Name { get; set; }

    public ResearchCategory? Category { get; set; }

    /// <summary>When the running upgrade completes, in server seconds; 0 or below when none runs.</summary>
    public long UpgradeTime { get; set; }

    /// <summary>The length of the running upgrade as the server planned it, in seconds.</summary>
    public long UpgradeDuration { get; set; }

    /// <summary>Until when an activated research cools down, in server seconds.</summary>
    public long CooldownTime { get; set; }

    public bool AllowAllyUpgrade { get; set; }

    public long HelpRequestId { get; set; }

    public bool HelpRequestAllowed { get; set; }

    public static explicit operator Research?(ResearchMold? mold) => mold == null ? null : new Research(mold);

    /// <summary>The research of that subtype from the server documents; none, with an error, without its document.</summary>
    public static Research? Create(string? researchSubtype)
    {
        var document = MoldManager.Get()?.GetMold<ResearchMold>(MoldType, researchSubtype);
        if (document == null)
        {
            FrameworkLogger.Error("Could not find research mold for subtype: " + researchSubtype);
            return null;
        }

        return new Research(document);
    }

    public ResearchMold? GetMold() => mold;

    public bool IsUpgrading() => upgradeTimer != null;

    public long GetUpgradeTimeRemaining() => upgradeTimer?.GetTimeRemaining() ?? 0;

    /// <summary>The running timer's length; unlike <see cref="UpgradeDuration"/>, 0 without a timer.</summary>
    public long GetUpgradeDuration() => upgradeTimer?.GetDuration() ?? 0;

    public UpgradeTimer? GetUpgradeTimer() => upgradeTimer;

    public GameTimer? GetTimer() => upgradeTimer;

    /// <summary>Keeps the timer, and the player's list of researches in progress in step with it.</summary>
    public void SetUpgradeTimer(UpgradeTimer? timer)
    {
        upgradeTimer = timer;
        var cache = ModelSession.GetCurrentPlayer() == null ? null : SharedPlayerUtils.GetPlayerController()?.ResearchCache;
        if (cache == null)
        {
            return;
        }

        if (timer != null)
        {
            cache.AddResearch(this);
        }
        else
        {
            cache.RemoveResearch(this);
        }
    }

    public int GetLevel() => level;

    public void SetLevel(int level) => this.level = level;

    public int GetMaxLevel() => levels.Count - 1;

    public ResearchLevel? GetLevelAt(int index) => index < 0 || index >= levels.Count ? null : levels[index].GetInstance();

    public ResearchLevel? GetCurrentLevel() => GetLevelAt(level);

    public ResearchLevel? GetPreviousLevel() => GetLevelAt(level - 1);

    public ResearchLevel? GetNextLevel() => GetLevelAt(level + 1);

    ILevel? ILevelable.GetLevelAt(int index) => GetLevelAt(index);

    ILevel? ILevelable.GetCurrentLevel() => GetCurrentLevel();

    ILevel? ILevelable.GetNextLevel() => GetNextLevel();

    public bool IsUpgradedToMax() => level >= levels.Count - 1;

    public UpgradeType GetUpgradeType() => UpgradeType.Research;

    public BoostType GetBoostType() => BoostType.Research;

    /// <summary>Research levels grant nothing of their own on completion.</summary>
    public void GrantReward(ILevel? upgradeLevel)
    {
    }

    public Stat? GetStat(string? subtype) => GetCurrentLevel()?.GetStat(subtype);

    public void QueryStats(IStatQuery query) => GetCurrentLevel()?.QueryStats(query);

    public long GetCurrentPower() => GetCurrentLevel()?.PowerGain ?? 0;

    public long GetHelpTime(int level) => SharedResearchDefines.GetHelpBandTime(level);

    public void ApplyHelp() => SharedUpgradeUtils.ApplyHelp(this);

    public void Boost(long seconds) => SharedUpgradeUtils.Boost(this, seconds);

    public string? GetName() => Name;

    public ICategory? GetCategory() => Category;

    public string? GetDescription() => ResearchClientExtensions.GetResearchDescription(subtype);

    /// <summary>Picks up the upgrade that was running when the player was loaded.</summary>
    public void Resume()
    {
        if (UpgradeTime <= 0)
        {
            return;
        }

        ModelSession.GetPlayerEvents()?.InvokeResearchEvent(new ResearchEventArgs(this, ResearchEventType.ResearchResumed));
        SharedUpgradeUtils.ResumeUpgrade(this, UpgradeTime, HelpRequestAllowed && HelpRequestId == -1);
    }

    /// <summary>Raises the level by one; the power itself is added by the upgrade rules.</summary>
    public void LevelUp(bool wasInstant)
    {
        level++;
        var reached = GetCurrentLevel();
        var player = ModelSession.GetCurrentPlayer();
        if (player != null)
        {
            var previous = GetPreviousLevel();
            if (reached != null && previous != null)
            {
                player.AddChallengePoints(ChallengePoint.GainPowerResearch, reached.PowerGain - previous.PowerGain, null, null, null, null);
            }
            else
            {
                FrameworkLogger.Error("Current or previous level was null, current: " + reached + ", previous: " + previous + " level: " + level);
            }
        }

        ModelSession.GetPlayerEvents()?.InvokeResearchEvent(
            new ResearchUpgradeEventArgs(this, ResearchEventType.ResearchCompleted, wasInstant, reached, null, 0));
        ClearAllianceHelpRequest();
    }

    /// <summary>
    /// Starts the cooldown of the current level and grants its buffs, all for the length of the first one.
    /// False when the level grants no buff, or there is no current level to activate.
    /// </summary>
    public bool Activate()
    {
        var current = GetCurrentLevel();
        if (current == null)
        {
            FrameworkLogger.Warning(Name + " has no level at " + level + " to activate.");
            return false;
        }

        long now = TimerManager.GetServerTimeSeconds();
        CooldownTime = now + current.Cooldown;
        var buffs = current.GetBuffs();
        if (buffs.Count == 0)
        {
            return false;
        }

        long duration = buffs[0].Duration;
        var buffManager = ModelSession.GetCurrentPlayer()?.BuffManager;
        foreach (var buff in buffs)
        {
            buff.ExpireTime = now + duration;
            buffManager?.AddBuff(buff, 1);
        }

        return true;
    }

    public void ClearAllianceHelpRequest()
    {
        if (HelpRequestId >= 0)
        {
            ModelSession.GetCurrentPlayer()?.RemoveHelpRequest(HelpRequestId);
            HelpRequestId = -1;
        }
    }
}
