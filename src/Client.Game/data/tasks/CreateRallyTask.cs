/*
 * Starts a rally locally and keeps what is needed to undo it. Validate checks the alliance, the
 * hall, the price, the rally limits and the carriers. OnExecute pays the cost, cancels the home
 * city's shield and writes the rally onto the hall, saving each old value in this task before
 * replacing it. CreateNetCommand sends the target position, the briefing seconds and the carriers
 * with their active stats. OnRequestFailed writes the saved values back, so it relies on OnExecute
 * having run on the same instance.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Opens a rally from the alliance hall of the home city ("/structure/rally"): the start cost is paid, the
/// home city's shield drops and the hall takes the target, the briefing and the carriers at once.
/// </summary>
public class CreateRallyTask : BaseTask
{
    public const string Verb = "rally";
    public const string CapacityStat = "rally_capacity";

    private readonly int x;
    private readonly int y;
    private readonly int seconds;
    private readonly Structure? situationRoom;
    private readonly List<AssignedCarrier>? assignedCarriers;
    private readonly string? targetType;
    private readonly string? targetName;
    private readonly int targetPlayerIcon;

    // What the local change replaced, so that a refusal gives it back: a refused rally must not cost the player
    // the start price, the shield, or a hall that looks as if it gathered.
    private long paid;
    private long shieldExpireTime;
    private long hostileShieldTimeStamp;
    /// <summary>
    /// Being a struct, it holds nulls and zeros until OnExecute fills it, and restoring it before
    /// then would wipe the hall's rally fields.
    /// </summary>
    private HallRally before;

    public CreateRallyTask(Structure? situationRoom, List<AssignedCarrier>? assignedCarriers, int x, int y, string? targetType, string? targetName, int targetPlayerIcon, int seconds)
    {
        this.situationRoom = situationRoom;
        this.assignedCarriers = assignedCarriers;
        this.x = x;
        this.y = y;
        this.targetType = targetType;
        this.targetName = targetName;
        this.targetPlayerIcon = targetPlayerIcon;
        this.seconds = seconds;
    }

    /// <summary>The same with the briefing named by its place in the server's list of briefing lengths.</summary>
    public CreateRallyTask(Structure? situationRoom, List<AssignedCarrier>? assignedCarriers, int x, int y, string? targetType, string? targetName, int targetPlayerIcon, BriefingDuration duration)
        : this(situationRoom, assignedCarriers, x, y, targetType, targetName, targetPlayerIcon, SharedRallyUtils.GetBriefingDurationSeconds(duration))
    {
    }

    public override bool Validate()
    {
        // The rally count is refused at equality: with a limit of 2, a cached count of 1 passes
        // and 2 does not. A briefing of zero or fewer seconds is refused as well.
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || situationRoom == null
            || SharedPlayerUtils.GetServiceNoErrors<IStructureService>() is not { } structures || !structures.IsRallyStructure(situationRoom)
            || !SharedRallyUtils.CanAffordRallyCost() || player.HasRallyInProgress()
            || SharedRallyUtils.GetRallyCountCached() >= SharedRallyUtils.GetRallyLimit(player) || seconds <= 0)
        {
            return false;
        }

        // A null list is accepted, and so is an empty one, because TrueForAll is true when there
        // is nothing to test; otherwise one unavailable carrier refuses the rally.
        return assignedCarriers == null || assignedCarriers.TrueForAll(assigned => SharedCarrierUtils.IsCarrierAvailable(player, player.GetCarrier(assigned.Id)));
    }

    protected override bool OnExecute()
    {
        Player player = Player.GetCurrentPlayer()!;
        // Remembered and not computed again on failure, so the refund equals the amount taken even
        // if the configured cost changes in between.
        paid = SharedRallyUtils.GetRallyStartCost(SharedRallyUtils.DefaultRallyCost);
        player.CurrencySet.Subtract(CostSubtype(), paid);
        if (player.GetHome() is { } home)
        {
            // Both times must be read before CancelShield; read after it, they would describe the
            // dropped shield and a refusal could not bring the old one back.
            shieldExpireTime = home.ShieldExpireTime;
            hostileShieldTimeStamp = home.HostileShieldTimeStamp;
            home.CancelShield();
        }

        Structure room = situationRoom!;
        // Taken before the first write to the hall; any later and it would hold parts of the new
        // rally, which a restore would then keep.
        before = HallRally.Of(room);
        room.AssignRallyCarriers(assignedCarriers);
        room.RallyTargetType = targetType;
        // The rally starts when the briefing ends: at server time 1000 with 300 seconds,
        // RallyStartTime becomes 1300 while RallyDuration keeps the 300.
        room.RallyStartTime = TimerManager.GetServerTimeSeconds() + seconds;
        room.RallyTargetX = x;
        room.RallyTargetY = y;
        room.RallyCapacity = (int)player.GetStatValue(CapacityStat, 0);
        room.RallyDuration = seconds;
        room.RallyTargetName = targetName;
        room.RallyTargetPlayerIcon = targetPlayerIcon;
        return true;
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        player.CurrencySet.Add(CostSubtype(), paid);
        if (player.GetHome() is { } home)
        {
            home.ShieldExpireTime = shieldExpireTime;
            home.HostileShieldTimeStamp = hostileShieldTimeStamp;
        }

        before.RestoreTo(situationRoom!);
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, situationRoom!);
        parameters.AddParam("x", x);
        parameters.AddParam("y", y);
        parameters.AddParam("seconds", seconds);
        // A null carrier list counts as empty, so the command then goes out with no carrier or
        // stat parameters.
        for (int i = 0; i < (assignedCarriers?.Count ?? 0); i++)
        {
            parameters.AddParam("carrier_ids[]", assignedCarriers![i].Id);
            foreach (var stat in assignedCarriers[i].GetActiveStats())
            {
                // Each stat is tied to its carrier by position in the list, not by id: a stat of
                // the second carrier is sent as "1." followed by its subtype. The carrier ids must
                // therefore go out in this same order.
                parameters.AddParam("active_stats[]", i.ToString(CultureInfo.InvariantCulture) + "." + stat.TargetSubtype);
            }
        }

        return StructureUid.Hold(new NetCommand(CommandInterface.Structure + Verb, parameters.ToString(), true), situationRoom!);
    }

    /// <summary>
    /// Payment and refund both look the currency up here, so the two name it by the same rule.
    /// </summary>
    private static string? CostSubtype() => SharedRallyUtils.GetRallyStartCostCurrencySubtype(SharedRallyUtils.DefaultRallyCostCurrency);

    /// <summary>
    /// Holds the hall's rally fields by value while a request is under way. Of and RestoreTo must
    /// cover each field that OnExecute writes: one set there but left out here would stay on the
    /// hall after a refusal.
    /// </summary>
    private readonly record struct HallRally(IReadOnlyList<AssignedCarrier>? Carriers, string? TargetType, long StartTime, int X, int Y, int Capacity, int Duration, string? TargetName, int TargetPlayerIcon)
    {
        public static HallRally Of(Structure room) =>
            new(room.RallyAssignedCarriers, room.RallyTargetType, room.RallyStartTime, room.RallyTargetX, room.RallyTargetY, room.RallyCapacity, room.RallyDuration, room.RallyTargetName, room.RallyTargetPlayerIcon);

        public void RestoreTo(Structure room)
        {
            room.AssignRallyCarriers(Carriers);
            room.RallyTargetType = TargetType;
            room.RallyStartTime = StartTime;
            room.RallyTargetX = X;
            room.RallyTargetY = Y;
            room.RallyCapacity = Capacity;
            room.RallyDuration = Duration;
            room.RallyTargetName = TargetName;
            room.RallyTargetPlayerIcon = TargetPlayerIcon;
        }
    }
}
