using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The game's turn records that no battle holds any more, started again for the next battles' turns (see
/// <see cref="BattleLogTurn.Restart"/>): every turn makes one. A battle's logger owns the records it was handed
/// until its battle is let go; they come back only then, and only when no report of theirs still waits for its
/// answer, so nothing that still holds a battle sees its records change. Code outside any game's engine (battles
/// fought headless on workers) shares one set, so it is locked.
/// </summary>
public sealed class BattleLogRecords
{
    /// <summary>The most records a game keeps spare: a few long battles' worth.</summary>
    public const int MaximumSpare = 1024;

    private static readonly ContextLocal<BattleLogRecords> game = new(() => new BattleLogRecords());

    private readonly Stack<BattleLogTurn> spare = new();
    private readonly Lock guard = new();

    /// <summary>The records of the calling code's game.</summary>
    public static BattleLogRecords OfGame => game.Value;

    public int SpareCount
    {
        get
        {
            lock (guard)
            {
                return spare.Count;
            }
        }
    }

    /// <summary>A record of a turn as the battle starts it: a spare one started again, or a new one.</summary>
    public BattleLogTurn Start(int turn, int wave, int playerAp, int npcAp, long actorId)
    {
        BattleLogTurn? record;
        lock (guard)
        {
            spare.TryPop(out record);
        }

        if (record is not null)
        {
            record.Restart(turn, wave, playerAp, npcAp, actorId, Parts);
            return record;
        }

        return BattleLogTurn.Started(turn, wave, playerAp, npcAp, actorId, Parts);
    }

    /// <summary>
    /// The parts of the game's turn records: a record given back gives back its parts too, and a turn takes what it
    /// needs, so a record started again for a turn that changes more than its last did seldom makes new ones.
    /// </summary>
    public BattleLogParts Parts { get; } = new();

    /// <summary>The most turns a battle given back had, for the next battles' lists of turns to start at.</summary>
    public int LongestBattle
    {
        get
        {
            lock (guard)
            {
                return longestBattle;
            }
        }
    }

    private int longestBattle;

    /// <summary>
    /// Takes back the records of a battle that was let go, which nothing reads any more, and the list that held them,
    /// emptied, for a later battle's turns.
    /// </summary>
    public void GiveBack(List<BattleLogTurn> records)
    {
        lock (guard)
        {
            longestBattle = Math.Min(Math.Max(longestBattle, records.Count), MaximumSpare);
            foreach (BattleLogTurn record in records)
            {
                record.GiveBackParts();
                if (spare.Count < MaximumSpare)
                {
                    spare.Push(record);
                }
            }

            records.Clear();
            if (spareLists.Count < MaximumSpareLists)
            {
                spareLists.Push(records);
            }
        }
    }

    /// <summary>The most emptied lists of turns a game keeps: battles let go while their reports wait give back one each.</summary>
    public const int MaximumSpareLists = 4;

    private readonly Stack<List<BattleLogTurn>> spareLists = new();

    /// <summary>An empty list for a battle's turns: one a battle gave back, or a new one as long as the longest battle yet.</summary>
    public List<BattleLogTurn> TakeList()
    {
        lock (guard)
        {
            return spareLists.TryPop(out List<BattleLogTurn>? list) ? list : new List<BattleLogTurn>(longestBattle);
        }
    }
}
