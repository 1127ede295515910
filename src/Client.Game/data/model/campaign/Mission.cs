using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>
/// A timed job the player sends carriers on (shown as an assignment); a mission without a duration is a video
/// mission. It keeps its own countdown and tells the player's event hub about its steps.
/// </summary>
public partial class Mission : GameData, INameable, IBoost, ICategorisable
{
    public const string MissionRefreshKey = "mission_refresh";
    public const string MissionMaximumKey = "mission_maximum";
    public const int DefaultMissionRefreshSeconds = 21600;
    public const int DefaultMissionMaximum = 20;

    private readonly List<AssignedCarrier> carriers = [];
    private MissionTimer? missionTimer;

    public Mission(string type, string? subtype)
        : base(type, subtype)
    {
    }

    /// <summary>The mission of a "mission" document; its level bounds are not carried.</summary>
    public Mission(MissionMold mold)
        : base(mold)
    {
        Name = mold.name;
        CompleteTime = mold.complete_ts;
        Duration = mold.duration;
        Category = (MissionCategory?)mold.category;
        Rarity = (MissionRarity?)mold.rarity;
        Reward = (Reward?)mold.reward;
        CarrierXP = mold.carrier_xp;
        CarriersRequired = mold.carriers_required;
        CarrierLevel = mold.carrier_level;
        CarrierRace = (Race?)mold.carrier_race;
        CopyArrayToList(mold.carriers, carriers);
    }

    public string? Name { get; set; }

    /// <summary>Server second at which the running mission ends; 0 while it has not started.</summary>
    public long CompleteTime { get; set; }

    /// <summary>The running time in seconds; below 1 for a video mission.</summary>
    public int Duration { get; set; }

    public MissionCategory? Category { get; set; }

    public MissionRarity? Rarity { get; set; }

    public Reward? Reward { get; set; }

    public int CarrierXP { get; set; }

    public int CarriersRequired { get; set; }

    public int CarrierLevel { get; set; }

    /// <summary>The race the carriers must be of, or none.</summary>
    public Race? CarrierRace { get; set; }

    /// <summary>The carriers on the mission, filled by the start task from the chosen ones.</summary>
    public List<AssignedCarrier> Carriers => carriers;

    /// <summary>Missions take no alliance help: always 0, and writes are ignored.</summary>
    public virtual long HelpRequestId
    {
        get => 0;
        set { }
    }

    public virtual string? GetName() => Name;

    public virtual ICategory? GetCategory() => Category;

    public virtual GameTimer? GetTimer() => missionTimer;

    public void SetTimer(MissionTimer? timer) => missionTimer = timer;

    public virtual BoostType GetBoostType() => BoostType.Mission;

    /// <summary>Missions take no alliance help.</summary>
    public virtual void ApplyHelp()
    {
    }

    public bool IsStarted() => CompleteTime > 0;

    public bool IsVideoMission() => Duration < 1;

    /// <summary>Running: its end is still ahead, and so is its timer's, which a boost may have brought forward.</summary>
    public bool IsInProgress()
    {
        long now = TimerManager.GetServerTimeSeconds();
        if (CompleteTime < 1 || now >= CompleteTime)
        {
            return false;
        }

        return missionTimer == null || now < missionTimer.GetCompletionTime();
    }

    /// <summary>Done: its end has passed, or its (boosted) timer's has.</summary>
    public bool IsCompleted()
    {
        if (CompleteTime <= 0)
        {
            return false;
        }

        long now = TimerManager.GetServerTimeSeconds();
        return now >= CompleteTime || (missionTimer != null && now >= missionTimer.GetCompletionTime());
    }

    public long GetTimerDuration() => missionTimer?.GetDuration() ?? 0;

    public long GetTimerCompletionTime() => missionTimer?.GetCompletionTime() ?? 0;

    public long GetTimerTimeRemaining() => missionTimer?.GetTimeRemaining() ?? 0;

    public bool HasCarrier() => Rules.SharedCarrierUtils.HasCarrier(carriers);

    public bool HasCarrier(string? carrierSubtype) => Rules.SharedCarrierUtils.HasCarrier(carriers, carrierSubtype);

    public bool HasCarrier(long carrierId) => Rules.SharedCarrierUtils.HasCarrier(carriers, carrierId);

    public static explicit operator Mission?(MissionMold? mold) => mold == null ? null : new Mission(mold);
}
