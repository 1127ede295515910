namespace Zorvikar.Client.Data.Model.Carriers;

// Levels and ranks only ever move up by one; the upgrade rules pay for each step.
public partial class Carrier
{
    ILevel? ILevelable.GetLevelAt(int index) => GetLevelAt(index);

    ILevel? ILevelable.GetCurrentLevel() => GetCurrentLevel();

    ILevel? ILevelable.GetNextLevel() => GetNextLevel();

    /// <summary>One level up; how it was paid for does not matter to the carrier.</summary>
    public void LevelUp(bool wasInstant) => Level++;

    public void RankUp() => Rank++;

    public int GetLevel() => Level;

    public void SetLevel(int level) => Level = level;
}
