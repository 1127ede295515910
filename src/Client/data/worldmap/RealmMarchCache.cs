using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The marches of every player seen on one realm.</summary>
public class RealmMarchCache
{
    private readonly List<RealmMarch> marches = [];

    public IReadOnlyList<RealmMarch> Marches => marches;

    public void Add(RealmMarch march) => marches.Add(march);

    public void Remove(RealmMarch march) => marches.Remove(march);

    public void Clear() => marches.Clear();

    /// <summary>The first march bound for the cell in that stage; none when no march is.</summary>
    public RealmMarch? GetMarchByDestination(int x, int y, MarchStage stage) =>
        marches.Find(entry => entry.march.DestinationX == x && entry.march.DestinationY == y && entry.march.Stage == stage);

    public RealmMarch? GetMarchByAlliance(long allianceUid) =>
        allianceUid < 1 ? null : marches.Find(entry => entry.player?.GetAllianceUid() == allianceUid);
}
