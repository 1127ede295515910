using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A territory tile that belongs to one position of one chunk and may change.</summary>
public class TerritoryTileInstance : TerritoryTile
{
    public TerritoryTileInstance(long allianceUid, bool friendly)
        : base(allianceUid, friendly)
    {
    }

    public TerritoryTileInstance(long allianceUid, bool friendly, bool supply)
        : base(allianceUid, friendly, supply)
    {
    }

    public override bool IsImmutable() => false;

    public void SetLocked(bool value) => locked = value;

    public void SetSupply(bool value) => supply = value;

    /// <summary>Gives the tile to an alliance; it is friendly when that is the current player's alliance now.</summary>
    public void SetAllianceUid(long uid)
    {
        allianceUid = uid;
        long own = Player.GetCurrentPlayer()?.GetAllianceUid() ?? 0;
        friendly = own >= 1 && own == uid;
    }
}
