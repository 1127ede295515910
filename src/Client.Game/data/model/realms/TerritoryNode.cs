using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>
/// A node an alliance built on the world map: its health, which regenerates after a cooldown, its level
/// records, the troops members station in it, what building and moving it costs, and a demolition in progress.
/// </summary>
public class TerritoryNode : GameData, IRealmLocation
{
    public const string TerritoryNodeType = "territory_node";

    public const int DefaultRegenCooldownMinutes = 20;

    public const int DefaultRegenRate = 50;

    private readonly List<TerritoryNodeLevel> levels = [];
    private readonly List<Cost> teleportAllianceCosts = [];
    private readonly List<UnitGroup> unitGroups = [];
    private readonly List<Cost> allianceCosts = [];
    private Alliance? alliance;

    public TerritoryNode(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public TerritoryNode(TerritoryNodeMold mold)
        : base(mold)
    {
        UniqueId = mold.uid;
        X = mold.x;
        Y = mold.y;
        Health = mold.life;
        Level = mold.level;
        LastDamagedTime = mold.last_damaged_ts;
        MaxHealth = mold.max_life;
        Limit = mold.limit;
        Name = mold.name;
        DemolitionCompleteTime = mold.demolition_ts;
        DemolitionDuration = mold.demolition_time;
        ModelConversions.AddConverted(mold.levels, levels, m => (TerritoryNodeLevel?)m);
        ModelConversions.AddConverted(mold.teleport_alliance_costs, teleportAllianceCosts, m => (Cost?)m);
        ModelConversions.AddConverted(mold.unit_groups, unitGroups, m => (UnitGroup?)m);
        ModelConversions.AddConverted(mold.alliance_costs, allianceCosts, m => (Cost?)m);
    }

    public long UniqueId { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>Health at the owning alliance's snapshot time.</summary>
    public int Health { get; set; }

    /// <summary>Also the index of the level's record.</summary>
    public int Level { get; set; }

    /// <summary>Server seconds when the node last lost health; 0 or less when it never did.</summary>
    public long LastDamagedTime { get; set; }

    public int MaxHealth { get; set; }

    /// <summary>How many nodes of this subtype an alliance may hold.</summary>
    public int Limit { get; set; }

    public string? Name { get; set; }

    /// <summary>Server seconds when a demolition in progress completes; 0 or less when none runs.</summary>
    public long DemolitionCompleteTime { get; set; }

    /// <summary>Seconds a demolition takes.</summary>
    public int DemolitionDuration { get; set; }

    public static explicit operator TerritoryNode?(TerritoryNodeMold? mold) => mold == null ? null : new TerritoryNode(mold);

    /// <summary>The configured cooldown after damage before health regenerates, in seconds.</summary>
    public static int GetTerritoryNodeRegenCooldownSeconds() =>
        SharedPlayerUtils.ReadSession(config => config.GetInteger("territory_node_regen_cooldown", DefaultRegenCooldownMinutes), DefaultRegenCooldownMinutes, DefaultRegenCooldownMinutes) * 60;

    /// <summary>The configured health regained per minute.</summary>
    public static int GetNodeRegenRate() =>
        SharedPlayerUtils.ReadSession(config => config.GetInteger("territory_node_regen_rate", DefaultRegenRate), DefaultRegenRate, DefaultRegenRate);

    /// <summary>A node the current player's alliance has just built, at the level its counter for that subtype holds (1 without one); none, with an error, without its document.</summary>
    public static TerritoryNode? GetNewTerritoryNode(string? subtype, long uid, int x, int y)
    {
        var molds = MoldManager.Get();
        var mold = molds != null && molds.HasMold(TerritoryNodeType, subtype) ? molds.GetMold(TerritoryNodeType, subtype) as TerritoryNodeMold : null;
        if (mold == null)
        {
            FrameworkLogger.Error("Unable to retrieve clone of mold");
            return null;
        }

        var owner = (ModelSession.GetCurrentPlayer() as Player)?.NetworkAlliance;
        var node = new TerritoryNode(mold) { UniqueId = uid, X = x, Y = y };
        node.SetAlliance(owner);
        node.Level = owner != null && owner.HasCounter("node_" + subtype + "_level", out var counter) ? (int)counter!.Quantity : 1;
        return node;
    }

    public RealmLocationType GetLocationType() => RealmLocationType.TerritoryNode;

    public int GetX() => X;

    public int GetY() => Y;

    public long GetUniqueId() => UniqueId;

    public Alliance? GetAlliance() => alliance;

    public void SetAlliance(Alliance? owner) => alliance = owner;

    public List<TerritoryNodeLevel> GetLevels() => levels;

    public List<Cost> GetAllianceCosts() => allianceCosts;

    public List<Cost> GetTeleportAllianceCosts() => teleportAllianceCosts;

    public List<UnitGroup> GetUnitGroups() => unitGroups;

    /// <summary>The record of the current level; none when the level lies outside the records.</summary>
    public TerritoryNodeLevel? GetLevel() => Level >= 0 && Level < levels.Count ? levels[Level] : null;

    /// <summary>The record of the level above; none at the top level.</summary>
    public TerritoryNodeLevel? GetNextLevel() => Level + 1 >= 0 && Level + 1 < levels.Count ? levels[Level + 1] : null;

    public UnitGroup? GetUnitGroup(long ownerUid) => unitGroups.Find(group => group.Owner == ownerUid);

    public long GetUnitGroupCount() => unitGroups.Sum(group => group.GetUnitCount());

    public bool IsDemolishing() => DemolitionCompleteTime > 0;

    public string? GetAllianceName() => alliance?.Name;

    public string? GetAllianceTag() => alliance?.Tag;

    public long GetAllianceUid() => alliance?.GetUniqueId() ?? 0;

    /// <summary>Regains health for the minutes passed, up to the ceiling.</summary>
    public void Regenerate(int numOfMinutes)
    {
        if (Health < MaxHealth)
        {
            AdjustHealth(numOfMinutes * GetNodeRegenRate());
        }
    }

    /// <summary>
    /// The health to show now: the stored health plus what regenerated since the alliance's snapshot, leaving
    /// out the minutes still under the damage cooldown. The node itself does not change.
    /// </summary>
    public int GetDisplayHealth()
    {
        if (Health >= MaxHealth || alliance == null)
        {
            return Health;
        }

        var now = TimerManager.GetServerTimeSeconds();
        var snapshot = alliance.LastUpdatedTime;
        if (snapshot <= 0 || snapshot >= now)
        {
            return Health;
        }

        var minutes = (int)((now - snapshot) / 60);
        if (LastDamagedTime > 0)
        {
            var cooldownEnd = LastDamagedTime + GetTerritoryNodeRegenCooldownSeconds();
            var regenStart = now - (minutes * 60L);
            if (cooldownEnd > regenStart)
            {
                minutes -= (int)MathF.Ceiling((cooldownEnd - regenStart) / 60f);
            }
        }

        if (minutes < 1)
        {
            return Health;
        }

        return (int)Math.Min(MaxHealth, Health + ((long)minutes * GetNodeRegenRate()));
    }

    private void AdjustHealth(int amount)
    {
        if (amount == 0)
        {
            return;
        }

        TerritoryNodeEventType eventType;
        if (amount < 0)
        {
            Health = (int)Math.Max((long)Health + amount, 0);
            LastDamagedTime = TimerManager.GetServerTimeSeconds();
            eventType = TerritoryNodeEventType.NodeDamaged;
        }
        else
        {
            Health = (int)Math.Min((long)Health + amount, MaxHealth);
            eventType = TerritoryNodeEventType.NodeHealed;
        }

        ModelSession.GetPlayerEvents()?.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(eventType, this));
    }
}
