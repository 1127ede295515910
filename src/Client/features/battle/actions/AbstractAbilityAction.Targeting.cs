using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Actions;

public abstract partial class AbstractAbilityAction
{
    /// <summary>The own side when confused or aiming at allies, the other side otherwise; none outside a battle.</summary>
    public static List<BattleActor>? GetPossibleTargets(BattleActor actor, bool allyTarget)
    {
        if (actor.Battle is not { } battle)
        {
            return null;
        }

        return allyTarget || actor.HasStatusEffect(AbilityDefines.confusionSubtype)
            ? battle.GetCurrentActors(actor.Owner)
            : battle.GetCurrentOpposingActors(actor.Owner);
    }

    /// <summary>
    /// The side <see cref="GetPossibleTargets"/> gives, in a list the battle lends until the lease is disposed, for a
    /// choice that reads it only while it chooses; none outside a battle.
    /// </summary>
    internal static BattleController.LentSide? LendPossibleTargets(BattleActor actor, bool allyTarget)
    {
        if (actor.Battle is not { } battle)
        {
            return null;
        }

        return battle.LendSide(actor.Owner, same: allyTarget || actor.HasStatusEffect(AbilityDefines.confusionSubtype));
    }

    /// <summary>The turn index of the taunting actor with the highest threat, -1 when nobody taunts.</summary>
    public static int GetTauntingTarget(BattleActor actor, List<BattleActor> possibleTargets)
    {
        if (actor.Battle is not { } battle)
        {
            return -1;
        }

        int current = -1;
        for (int i = 0; i < possibleTargets.Count; i++)
        {
            if (possibleTargets[i].HasStatusEffect(AbilityDefines.tauntSubtype))
            {
                current = CompareTargetThreats(battle.Random, possibleTargets, current, i);
            }
        }

        return current >= 0 ? possibleTargets[current].TurnIndex : -1;
    }

    /// <summary>Positions in the list: no current takes the candidate, a defeated candidate never wins, then the higher threat, then a coin.</summary>
    public static int CompareTargetThreats(BattleRandom random, List<BattleActor> list, int current, int candidate)
    {
        if (current < 0)
        {
            return candidate;
        }

        if (list[candidate].CurrentHealth < 1)
        {
            return current;
        }

        long currentThreat = list[current].Threat;
        long candidateThreat = list[candidate].Threat;
        if (currentThreat != candidateThreat)
        {
            return candidateThreat > currentThreat ? candidate : current;
        }

        return random.Range(0, 2) == 0 ? current : candidate;
    }

    /// <summary>Positions in the list: the lower share of health wins, then the higher threat, then a coin; a defeated candidate never wins.</summary>
    public static int CompareLowestHP(BattleRandom random, List<BattleActor> list, int current, int candidate)
    {
        BattleActor kept = list[current];
        BattleActor challenger = list[candidate];
        if (challenger.CurrentHealth < 1)
        {
            return current;
        }

        double keptShare = kept.CurrentHealth / (double)kept.MaxHealth;
        double challengerShare = challenger.CurrentHealth / (double)challenger.MaxHealth;
        if (keptShare != challengerShare)
        {
            return challengerShare < keptShare ? candidate : current;
        }

        if (kept.Threat != challenger.Threat)
        {
            return challenger.Threat > kept.Threat ? candidate : current;
        }

        return random.Range(0, 2) == 0 ? current : candidate;
    }

    /// <summary>The actor with the lowest share of health; the acting actor itself when nobody else may be chosen.</summary>
    public static List<BattleActor>? DetermineTargetByLowestHP(List<BattleActor>? possibleTargets, BattleActor actor, bool allyTarget, bool allowSelfTarget) =>
        DetermineTargetByLowestHP(possibleTargets, actor, allyTarget, allowSelfTarget, new List<BattleActor>(1));

    /// <summary>
    /// <see cref="DetermineTargetByLowestHP(List{BattleActor}, BattleActor, bool, bool)"/>, its one target written into
    /// <paramref name="into"/>, a list the caller keeps for its choices.
    /// </summary>
    public static List<BattleActor>? DetermineTargetByLowestHP(List<BattleActor>? possibleTargets, BattleActor actor, bool allyTarget, bool allowSelfTarget, List<BattleActor> into)
    {
        if (possibleTargets == null || possibleTargets.Count == 0 || actor.Battle is not { } battle)
        {
            return possibleTargets;
        }

        bool skipSelf = allyTarget && !allowSelfTarget;
        int pick = -1;
        for (int i = 0; i < possibleTargets.Count; i++)
        {
            if (skipSelf && possibleTargets[i].Id == actor.Id)
            {
                continue;
            }

            pick = pick < 0 ? i : CompareLowestHP(battle.Random, possibleTargets, pick, i);
        }

        return Only(into, pick >= 0 ? possibleTargets[pick] : actor);
    }

    private static List<BattleActor> Only(List<BattleActor> into, BattleActor target)
    {
        into.Clear();
        into.Add(target);
        return into;
    }

    /// <summary>A draw weighted by threat: each actor's chance is its share of the side's total threat.</summary>
    public static List<BattleActor>? DetermineTargetByThreat(List<BattleActor>? possibleTargets, BattleActor actor, bool allyTarget, bool allowSelfTarget) =>
        DetermineTargetByThreat(possibleTargets, actor, allyTarget, allowSelfTarget, new List<BattleActor>(1));

    /// <summary>
    /// <see cref="DetermineTargetByThreat(List{BattleActor}, BattleActor, bool, bool)"/>, its one target written into
    /// <paramref name="into"/>, a list the caller keeps for its choices.
    /// </summary>
    public static List<BattleActor>? DetermineTargetByThreat(List<BattleActor>? possibleTargets, BattleActor actor, bool allyTarget, bool allowSelfTarget, List<BattleActor> into)
    {
        if (possibleTargets == null || possibleTargets.Count < 2 || actor.Battle is not { } battle)
        {
            return possibleTargets;
        }

        long total = 0;
        foreach (BattleActor candidate in possibleTargets)
        {
            total += candidate.Threat;
        }

        long roll = (long)battle.Random.Range(1f, total * 1000f);
        return Only(into, PickByThreat(possibleTargets, roll) ?? FallBackToSelf(actor));
    }

    /// <summary>The first actor whose running threat, in thousandths, reaches the roll; none past the total.</summary>
    public static BattleActor? PickByThreat(List<BattleActor> possibleTargets, long roll)
    {
        long running = 0;
        foreach (BattleActor candidate in possibleTargets)
        {
            running += candidate.Threat * 1000;
            if (roll <= running)
            {
                return candidate;
            }
        }

        return null;
    }

    public static List<int>? GetWholeTeamTargets(BattleActor actor, bool targetsAllies) => SideIndexes(actor, targetsAllies, includeSelf: true, null);

    public static List<int>? GetAllAllyTargets(BattleActor actor, bool targetsAllies) => SideIndexes(actor, targetsAllies, includeSelf: false, null);

    // The side's turn indexes, in the list given (emptied first) or in a new one.
    private static List<int>? SideIndexes(BattleActor actor, bool targetsAllies, bool includeSelf, List<int>? into)
    {
        using BattleController.LentSide? lent = LendPossibleTargets(actor, targetsAllies);
        if (lent?.Actors is not { Count: > 0 } side)
        {
            return null;
        }

        List<int> indexes = into ?? new List<int>(side.Count);
        indexes.Clear();
        foreach (BattleActor member in side)
        {
            if (includeSelf || member.Id != actor.Id)
            {
                indexes.Add(member.TurnIndex);
            }
        }

        return indexes;
    }

    private static BattleActor FallBackToSelf(BattleActor actor)
    {
        LogUtils.LogError("Random roll in DetermineTargetByThreat did not roll a valid target! Defaulting to targeting self!");
        return actor;
    }
}
