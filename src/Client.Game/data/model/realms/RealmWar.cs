using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>
/// A timed contest between realms: the assigned realms collect points while it runs, and once the server
/// resolves it the single leader wins buffs, an overwrite and an item. Players of the other assigned realms are
/// hostile meanwhile. Its interval holds its start second, not its end.
/// </summary>
public class RealmWar : GameData
{
    private readonly List<AssignedRealm> assignedRealms = [];
    private readonly List<ActiveSubtype> activeSubtypes = [];
    private readonly List<Buff> winnerBuffs = [];
    private Overwrite? winnerOverwrite;

    public RealmWar(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public RealmWar(RealmWarMold mold)
        : this(mold.type, mold.subtype)
    {
        UniqueId = mold.uid;
        StartTime = mold.start_ts;
        EndTime = mold.end_ts;
        Resolved = mold.resolved;
        WinnerOverwriteUid = mold.winner_overwrite_uid;
        ModelConversions.AddConverted(mold.winner_buffs, winnerBuffs, m => (Buff?)m);
        ModelConversions.AddConverted(mold.active_subtypes, activeSubtypes, m => (ActiveSubtype?)m);
        ModelConversions.AddConverted(mold.assigned_realms, assignedRealms, m => (AssignedRealm?)m);
        winnerOverwrite = (Overwrite?)mold._winner_overwrite;
        WinnerItemSubtype = mold.winner_item_subtype;
        WinnerItemQuantity = mold.winner_item_quantity;
        WinnerItemDuration = mold.winner_item_duration;
    }

    public long UniqueId { get; set; }

    public long StartTime { get; set; }

    public long EndTime { get; set; }

    /// <summary>The server has decided the outcome; before that no realm wins, whatever the points.</summary>
    public bool Resolved { get; set; }

    public long WinnerOverwriteUid { get; set; }

    public string? WinnerItemSubtype { get; set; }

    public int WinnerItemQuantity { get; set; }

    public long WinnerItemDuration { get; set; }

    public static explicit operator RealmWar?(RealmWarMold? mold) => mold == null ? null : new RealmWar(mold);

    public List<AssignedRealm> GetAssignedRealms() => assignedRealms;

    public List<ActiveSubtype> GetActiveSubtypes() => activeSubtypes;

    public List<Buff> GetWinnerBuffs() => winnerBuffs;

    public Overwrite? GetWinnerOverwrite() => winnerOverwrite;

    public void SetWinnerOverwrite(Overwrite? overwrite) => winnerOverwrite = overwrite;

    public bool IsActive()
    {
        var now = TimerManager.GetServerTimeSeconds();
        return StartTime <= now && now < EndTime;
    }

    public bool IsFuture() => TimerManager.GetServerTimeSeconds() < StartTime;

    /// <summary>At exactly the end second the war is neither active nor ended.</summary>
    public bool HasEnded() => EndTime < TimerManager.GetServerTimeSeconds();

    public bool ContainsRealm(long realmUid) => assignedRealms.Exists(realm => realm.Realm == realmUid);

    /// <summary>Hostile for the player of the running session.</summary>
    public bool IsHostileRealm(long realmUid) => IsHostileRealm(ModelSession.GetCurrentPlayer(), realmUid);

    /// <summary>An assigned realm other than the player's home realm; nothing is hostile without a player.</summary>
    public bool IsHostileRealm(IPlayer? player, long realmUid) =>
        player != null && ContainsRealm(realmUid) && realmUid != player.GetHomeRealmUid();

    /// <summary>The first window of the target subtype that holds the seconds elapsed since the start (negative before it).</summary>
    public ActiveSubtype? GetActiveSubtype(string? targetSubtype)
    {
        var elapsed = TimerManager.GetServerTimeSeconds() - StartTime;
        return activeSubtypes.Find(active => active.TargetSubtype == targetSubtype && active.IsActive(elapsed));
    }

    public AssignedRealm? GetWinningRealm() => AssignedRealm.GetTopRealm(assignedRealms);

    public bool IsWinnerTied() => Resolved && GetWinningRealm() == null;

    public bool IsWinner(long homeRealm) => Resolved && GetWinningRealm() is { } winner && winner.Realm == homeRealm;

    /// <summary>No caller relies on it: false unresolved or without realms, otherwise whether no single realm leads.</summary>
    public bool RealmWarTied() => Resolved && assignedRealms.Count > 0 && GetWinningRealm() == null;
}
