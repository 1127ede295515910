/*
 * Moves a structure from level to level: it looks up level data, checks whether the next level is
 * allowed, completes an upgrade and resumes a running one when the scene starts. The level field
 * is an index into the levels list, and the lookups answer null outside it. LevelUp raises the
 * level first and only then tells the city and the event listeners. Boosting, helping and resuming
 * are handed to SharedUpgradeUtils, while SetUpgradeTimer records the timer that the IsUpgrading
 * and duration answers depend on.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Drones;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class Structure
{
    /// <summary>The realm level up to which a newcomer may move between realms, unless the server says otherwise.</summary>
    public const int DefaultCrossRealmLevel = 8;

    public StructureLevel? GetLevelAt(int index) =>
        index < 0 || index >= levels.Count ? null : levels[index].GetInstance();

    public StructureLevelMold? GetLevelMoldAt(int index) =>
        index < 0 || index >= levels.Count ? null : levels[index].GetMold();

    /// <summary>
    /// Levels count from index 0, so a list of 11 entries has a maximum of 10. An empty list gives
    /// -1, and a structure at level 0 then already counts as fully upgraded.
    /// </summary>
    public int GetMaxLevel() => levels.Count - 1;

    public bool IsUpgradedToMax() => level >= GetMaxLevel();

    public StructureLevel? GetCurrentLevel() => GetLevelAt(level);

    public StructureLevel? GetNextLevel() => GetLevelAt(level + 1);

    ILevel? ILevelable.GetLevelAt(int index) => GetLevelAt(index);

    ILevel? ILevelable.GetCurrentLevel() => GetCurrentLevel();

    ILevel? ILevelable.GetNextLevel() => GetNextLevel();

    public int GetLevel() => level;

    public void SetLevel(int level) => this.level = level;

    public bool CanUpgrade()
    {
        var next = GetNextLevel();
        if (next == null)
        {
            return false;
        }

        var service = SharedPlayerUtils.GetServiceNoErrors<IStructureService>();
        // Without the service, having a next level is enough; the city's requirements are checked
        // only when the service is there.
        return service == null || service.ValidateUpgradeRequirements(this, City, next);
    }

    /// <summary>
    /// Raises the level by one. A level marked for automatic demolition instead refunds its demolition reward
    /// and takes the structure out of its city.
    /// </summary>
    public void LevelUp(bool wasInstant)
    {
        // Raised before anything else, so that GetCurrentLevel gives the level just reached and
        // the city and listeners see the new value.
        level++;
        var reached = GetCurrentLevel();
        var events = ModelSession.GetPlayerEvents();
        if (reached is { AutoDemolish: true })
        {
            if (reached.DemolitionReward is { } refund)
            {
                SharedPlayerUtils.GetPlayerController()?.GrantReward(refund, RewardSource.Demolish, 1, 1);
            }

            City?.RemoveStructure(this);
            events?.InvokeStructureEvent(new StructureEventArgs(this, StructureEventType.StructureDemolished));
            // Leaving here skips the city's level-up call, the completion event, the relocation
            // item check and the clearing of the help request.
            return;
        }

        City?.OnStructureLevelUp(this);
        events?.InvokeStructureEvent(new StructureUpgradeEventArgs(this, StructureEventType.StructureConstructionCompleted, wasInstant, reached, null, 0));
        // The level is already raised at this point, so an outpost going from 0 to 1 sends no city
        // event, while 1 to 2 does.
        if (IsOutpost() && City != null && level > 1)
        {
            events?.InvokeCityEvent(new CityEventArgs(City, CityEventType.OutpostUpgraded));
        }

        // Equality makes this run on the one step that reaches the limit: with the default of 8,
        // going from 7 to 8 removes the items and going from 8 to 9 does not.
        if (level == GetMaxCrossRealmLevel())
        {
            RemoveNewbieRelocationItems();
        }

        ClearAllianceHelpRequest();
    }

    /// <summary>What reaching a level grants the city: the structure allowances of that level.</summary>
    public void GrantReward(ILevel? upgradeLevel)
    {
        if (City == null)
        {
            FrameworkLogger.Error("City is null!");
            return;
        }

        if (upgradeLevel is StructureLevel structureLevel)
        {
            City.AddStructureAllowances(structureLevel.GetStructureAllowances());
        }
    }

    public long GetHelpTime(int level) => SharedStructureDefines.GetHelpTime(level);

    public UpgradeType GetUpgradeType() => UpgradeType.Structure;

    public BoostType GetBoostType() => BoostType.Structure;

    public UpgradeTimer? GetUpgradeTimer() => upgradeTimer;

    public GameTimer? GetTimer() => upgradeTimer;

    public void SetUpgradeTimer(UpgradeTimer? timer)
    {
        // Stored before the notification, so IsUpgrading already answers for the new timer when
        // the slot controller is told.
        upgradeTimer = timer;
        HandleStructureChange();
    }

    public bool IsUpgrading() => upgradeTimer != null;

    public long GetUpgradeDuration() => upgradeTimer?.GetDuration() ?? 0;

    public long GetUpgradeTimeRemaining() => upgradeTimer?.GetTimeRemaining() ?? 0;

    public void Boost(long seconds) => SharedUpgradeUtils.Boost(this, seconds);

    public void ApplyHelp() => SharedUpgradeUtils.ApplyHelp(this);

    public void ClearAllianceHelpRequest()
    {
        // Ids from 0 up count as open. Resetting to -1 makes a second call do nothing.
        if (HelpRequestId >= 0)
        {
            ModelSession.GetCurrentPlayer()?.RemoveHelpRequest(HelpRequestId);
            HelpRequestId = -1;
        }
    }

    /// <summary>The city scene started: resume the upgrade, the drone and the rally as the server left them.</summary>
    public void SceneInit()
    {
        // Must come before HandleStructureChange, which passes this flag on to the slot
        // controller.
        initialised = true;
        if (upgradeTime < 1)
        {
            HandleStructureChange();
        }
        else
        {
            ModelSession.GetPlayerEvents()?.InvokeStructureEvent(new StructureEventArgs(this, StructureEventType.StructureConstructionResumed));
            // Help may be asked for only when the server allows it and no request is open yet.
            SharedUpgradeUtils.ResumeUpgrade(this, upgradeTime, HelpRequestAllowed && HelpRequestId == -1);
        }

        if (Drone != null && Drone.GetTimeRemaining() > 0)
        {
            Drone.Resume(Drone.TargetMissionSubtype != null ? DroneTimerType.Mission : DroneTimerType.Cooldown);
        }

        ResumeRally();
    }

    /// <summary>Tells the city view's slot controller that the structure exists or changed.</summary>
    public void HandleStructureChange() =>
        SharedPlayerUtils.GetPlayerController()?.GetSlotController()?.HandleStructureState(this, initialised);

    /// <summary>
    /// The default serves both when the config lacks the key and when there is no config at all.
    /// </summary>
    private static int GetMaxCrossRealmLevel() =>
        ModelSession.GetServerConfig()?.GetInteger("cross_realm_level", DefaultCrossRealmLevel) ?? DefaultCrossRealmLevel;

    private static void RemoveNewbieRelocationItems()
    {
        var itemSubtype = SharedPlayerUtils.GetServiceNoErrors<IItemService>()?.GetNewbieRelocateItemSubtype();
        var inventory = ModelSession.GetCurrentPlayer()?.Inventory;
        if (itemSubtype != null && inventory != null)
        {
            inventory.TakeAllItems(itemSubtype);
        }
    }
}
