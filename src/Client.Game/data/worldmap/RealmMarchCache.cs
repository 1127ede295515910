using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The marches of every player seen on one realm's grids. The current player's own marches are never kept
/// here: they are answered from the player, so they are always as the client last changed them.
/// </summary>
public class RealmMarchCache
{
    private readonly List<RealmMarch> marches = [];

    public IReadOnlyList<RealmMarch> Marches => marches;

    public void Add(RealmMarch march) => marches.Add(march);

    public void Remove(RealmMarch march) => marches.Remove(march);

    public void Clear() => marches.Clear();

    /// <summary>Adds every march of every given player.</summary>
    public void AddMarches(IEnumerable<Player>? players)
    {
        foreach (Player player in players ?? [])
        {
            foreach (March march in player.GetMarches())
            {
                AddMarch(new RealmMarch(march, player));
            }
        }
    }

    public void AddMarches(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        AddMarches([player]);
    }

    /// <summary>Adds a march with its owner; a march without one is logged and left out.</summary>
    public void AddMarch(March? march)
    {
        if (march == null)
        {
            FrameworkLogger.Error("Unable to add a null march");
            return;
        }

        if (march.Owner == null)
        {
            FrameworkLogger.Error("Unable to add a march with no owner to the cache");
            return;
        }

        AddMarch(new RealmMarch(march, march.Owner));
    }

    /// <summary>Adds a march worth showing, in place of the entry for the same player and march.</summary>
    public void AddMarch(RealmMarch realmMarch)
    {
        ArgumentNullException.ThrowIfNull(realmMarch);
        if (!ValidateMarch(realmMarch))
        {
            return;
        }

        int index = marches.FindIndex(entry => entry.player?.GetUniqueId() == realmMarch.player?.GetUniqueId()
            && (ReferenceEquals(entry.march, realmMarch.march) || entry.march.Id == realmMarch.march.Id));
        if (index >= 0 && ReferenceEquals(marches[index], realmMarch))
        {
            return;
        }

        if (index >= 0)
        {
            marches.RemoveAt(index);
        }

        marches.Add(realmMarch);
    }

    /// <summary>A march with its player, neither staging nor back from its return.</summary>
    public static bool ValidateMarch(RealmMarch realmMarch) =>
        realmMarch.player != null && realmMarch.march.Stage != MarchStage.Staging
        && !(realmMarch.march.Stage == MarchStage.Returning && realmMarch.march.StageCompleteTime <= TimerManager.GetServerTimeSeconds());

    /// <summary>The current player's march with that id, for the current player's uid; none otherwise.</summary>
    public static RealmMarch? GetCurrentPlayerMarch(long playerUid, long marchId) =>
        Player.GetCurrentPlayer() is { } self && self.GetUniqueId() == playerUid && self.GetMarch(marchId) is { } march ? new RealmMarch(march, self) : null;

    /// <summary>The current player's march first; else the entry of that player holding the same march or one with its id.</summary>
    public RealmMarch? GetMarch(IPlayer? player, March march)
    {
        ArgumentNullException.ThrowIfNull(march);
        long playerUid = player?.GetUniqueId() ?? 0;
        return GetCurrentPlayerMarch(playerUid, march.Id)
            ?? marches.Find(entry => entry.player?.GetUniqueId() == playerUid && (ReferenceEquals(entry.march, march) || entry.march.Id == march.Id));
    }

    public RealmMarch? GetMarch(RealmMarch realmMarch) => GetMarch(realmMarch.player, realmMarch.march);

    public RealmMarch? GetMarch(long playerUid, long marchId) =>
        GetCurrentPlayerMarch(playerUid, marchId) ?? marches.Find(entry => entry.player?.GetUniqueId() == playerUid && entry.march.Id == marchId);

    /// <summary>Takes off the first entry of that player and march id; none when there is none.</summary>
    public RealmMarch? RemoveMarch(long playerUid, long marchId)
    {
        int index = marches.FindIndex(entry => entry.player?.GetUniqueId() == playerUid && entry.march.Id == marchId);
        if (index < 0)
        {
            return null;
        }

        RealmMarch removed = marches[index];
        marches.RemoveAt(index);
        return removed;
    }

    public IReadOnlyList<RealmMarch> GetRealmMarches() => marches;

    /// <summary>A new list of the entries' marches, in order.</summary>
    public List<March> GetMarches() => marches.ConvertAll(entry => entry.march);

    /// <summary>The first march bound for the cell in that stage, the current player's own first; none when no march is.</summary>
    public RealmMarch? GetMarchByDestination(int x, int y, MarchStage stage)
    {
        if (Player.GetCurrentPlayer() is { } self
            && self.GetMarches().Find(march => march.DestinationX == x && march.DestinationY == y && march.Stage == stage) is { } own)
        {
            return new RealmMarch(own, self);
        }

        return marches.Find(entry => entry.march.DestinationX == x && entry.march.DestinationY == y && entry.march.Stage == stage);
    }

    public RealmMarch? GetMarchByAlliance(long allianceUid) =>
        allianceUid < 1 ? null : marches.Find(entry => entry.player?.GetAllianceUid() == allianceUid);
}
