namespace Zorvikar.Client.Data.Model;

/// <summary>Something that climbs a level table indexed from 0: at level n it uses row n.</summary>
public interface ILevelable
{
    int GetMaxLevel();

    ILevel? GetLevelAt(int index);

    ILevel? GetCurrentLevel();

    ILevel? GetNextLevel();

    void LevelUp(bool wasInstant);
}
