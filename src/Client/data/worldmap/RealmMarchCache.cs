using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The marches of a realm's cached grids. The current player's own marches are always answered from the
/// player, so they are never stale copies.
/// </summary>
public class RealmMarchCache
{
    private readonly List<RealmMarch> marches = [];

    public void AddMarches(IEnumerable<Player> players)
    {
        foreach (var player in players)
        {
            AddMarches(player);
        }
    }

    public void AddMarches(Player player)
    {
        foreach (var march in player.GetMarches())
        {
            AddMarch(new RealmMarch(player, march));
        }
    }

    public void AddMarch(March? march)
    {
        if (march == null)
        {
            LogUtils.LogError("Unable to add a null march");
            return;
        }

        if (march.Owner == null)
        {
            LogUtils.LogError("Unable to add a march with no owner to the cache");
            return;
        }

        AddMarch(new RealmMarch(march.Owner, march));
    }

    /// <summary>Adds the march in place of an older entry of the same march; a march that is not shown is left out.</summary>
    public void AddMarch(RealmMarch realmMarch)
    {
        if (!ValidateMarch(realmMarch))
        {
            return;
        }

        var existing = GetMarch(realmMarch);
        if (ReferenceEquals(existing, realmMarch))
        {
            return;
        }

        if (existing != null)
        {
            marches.Remove(existing);
        }

        marches.Add(realmMarch);
    }

    /// <summary>A march with a player that is on its way: not staging, and not a return that has ended.</summary>
    public static bool ValidateMarch(RealmMarch realmMarch) =>
        realmMarch.march is { } march && realmMarch.player != null
        && march.Stage != MarchStage.Staging && !(march.Stage == MarchStage.Returning && march.IsStageComplete());

    public RealmMarch? GetCurrentPlayerMarch(long playerUid, long marchId) =>
        CurrentPlayer() is { } current && current.UniqueId == playerUid && current.GetMarch(marchId) is { } march ? new RealmMarch(current, march) : null;

    public RealmMarch? GetMarch(Player? player, March? march)
    {
        if (player == null || march == null)
        {
            return null;
        }

        return GetCurrentPlayerMarch(player.UniqueId, march.Id)
            ?? marches.Find(entry => entry.player?.UniqueId == player.UniqueId && (ReferenceEquals(entry.march, march) || entry.march?.Id == march.Id));
    }

    public RealmMarch? GetMarch(RealmMarch realmMarch) => GetMarch(realmMarch.player, realmMarch.march);

    public RealmMarch? GetMarch(long playerUid, long marchId) =>
        GetCurrentPlayerMarch(playerUid, marchId) ?? marches.Find(entry => entry.player?.UniqueId == playerUid && entry.march?.Id == marchId);

    /// <summary>The march heading for that cell in that stage, the current player's own first; none without a current player.</summary>
    public RealmMarch? GetMarchByDestination(int x, int y, MarchStage stage)
    {
        if (CurrentPlayer() is not { } current)
        {
            return null;
        }

        if (current.GetMarchByDestination(x, y, stage) is { } own)
        {
            return new RealmMarch(current, own);
        }

        return marches.Find(entry => entry.march is { } march && march.DestinationX == x && march.DestinationY == y && march.Stage == stage);
    }

    public RealmMarch? GetMarchByAlliance(long allianceUid) => marches.Find(entry => entry.march?.AllianceUid == allianceUid);

    public RealmMarch? RemoveMarch(long playerUid, long marchId)
    {
        var index = marches.FindIndex(entry => entry.player?.UniqueId == playerUid && entry.march?.Id == marchId);
        if (index < 0)
        {
            return null;
        }

        var removed = marches[index];
        marches.RemoveAt(index);
        return removed;
    }

    public List<RealmMarch> GetRealmMarches() => marches;

    public List<March> GetMarches()
    {
        var list = new List<March>(marches.Count);
        foreach (var entry in marches)
        {
            if (entry.march != null)
            {
                list.Add(entry.march);
            }
        }

        return list;
    }

    public void Clear() => marches.Clear();

    private static Player? CurrentPlayer() => SharedPlayerUtils.GetCurrentPlayer() as Player;
}
