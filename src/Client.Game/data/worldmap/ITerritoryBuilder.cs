namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Draws the territory borders of the shown grids; the world view implements it.</summary>
public interface ITerritoryBuilder
{
    void SetRealmUid(long realmUid);

    void BuildChunks(List<RealmVectorStruct> grids);

    void SetPaused(bool paused);

    void ClearTerritory();
}
