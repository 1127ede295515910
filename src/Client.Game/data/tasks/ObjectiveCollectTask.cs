/*
 * Raises one objective by a single level and grants what that level brings. Subclasses supply the
 * player's record through GetObjective; OnExecute raises it, computes the reward and the power
 * from the new level, then announces the collection. The record and reward are kept in fields so
 * callers can read them after the run.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects the next level of an objective ("/player/levelup_objective"): the level rises, its reward and
/// its power are granted at once; the server does the same.
/// </summary>
public abstract class ObjectiveCollectTask : BaseTask
{
    public const string ObjectivesCollected = "objectives_collected";

    protected readonly string objectiveSubtype;
    /// <summary>
    /// Only Validate reads this: it is the level the objective must still be below. A run raises
    /// the level by one whatever the target is.
    /// </summary>
    protected readonly int targetLevel;
    protected Objective? cachedObjective;
    protected Reward? cachedReward;

    protected ObjectiveCollectTask(string objectiveSubtype)
        : this(objectiveSubtype, 1)
    {
    }

    protected ObjectiveCollectTask(string objectiveSubtype, int targetLevel)
    {
        this.objectiveSubtype = objectiveSubtype;
        this.targetLevel = targetLevel;
    }

    /// <summary>
    /// Null until OnExecute has run, and still null afterwards if GetObjective found no record.
    /// </summary>
    public Objective? GetCachedObjective() => cachedObjective;

    public Reward? GetReward() => cachedReward;

    /// <summary>
    /// A player without a record passes, since GetObjective can make one. With target 2, a record
    /// at level 1 passes and one at level 2 is refused.
    /// </summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && (player.GetObjective(objectiveSubtype) is not { } held || held.Level < targetLevel);

    /// <summary>The player's record of the objective to level up, made when the player has none yet.</summary>
    public abstract Objective? GetObjective(Player player);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        player.AdjustCounter(ObjectivesCollected, 1);
        cachedObjective = GetObjective(player);
        if (cachedObjective == null)
        {
            return false;
        }

        // The level must rise first: the reward and PowerGain below are both worked out from the
        // record at its new level.
        cachedObjective.Level++;
        cachedReward = cachedObjective.CalculateReward();
        if (cachedReward != null)
        {
            player.Controller?.GrantReward(cachedReward, RewardSource.Objective, 1, 1);
        }

        player.AddPower(PowerGain(cachedObjective), true, PowerChangeSource.Objective);
        ModelSession.GetPlayerEvents()?.InvokeObjectiveEvent(new ObjectiveEventArgs(cachedObjective, cachedReward, ObjectiveEventArgs.ObjectiveEventType.Collect));
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("objective_subtype", objectiveSubtype);
        return new NetCommand(CommandInterface.Player + "levelup_objective", parameters.ToString());
    }

    // The first levels give their whole power; later ones what they add to the level before.
    private long PowerGain(Objective objective)
    {
        int level = objective.Level;
        // Power in the level data is cumulative, so only the difference is added. If level 1 has
        // 10 and level 2 has 25, reaching level 1 gives 10 and reaching level 2 gives 15.
        long power = objective.GetLevelAt(level)?.Power ?? 0;
        if (level < 2)
        {
            return power;
        }

        if (objective.GetLevelAt(level - 1) is not { } previous)
        {
            FrameworkLogger.Warning("Previous level was null for: " + objectiveSubtype);
            return power;
        }

        return power - previous.Power;
    }
}
