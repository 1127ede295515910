using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The marches of every player seen on one realm.</summary>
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

    /// <summary>The first march bound for the cell in that stage; none when no march is.</summary>
    public RealmMarch? GetMarchByDestination(int x, int y, MarchStage stage) =>
        marches.Find(entry => entry.march.DestinationX == x && entry.march.DestinationY == y && entry.march.Stage == stage);

    public RealmMarch? GetMarchByAlliance(long allianceUid) =>
        allianceUid < 1 ? null : marches.Find(entry => entry.player?.GetAllianceUid() == allianceUid);
}
