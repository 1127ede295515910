namespace Zorvikar.Client.Data.Documents;

/// <summary>A document or object that carries a level; references with a level set it on their private copy.</summary>
public interface ILevelableItem
{
    int GetLevel();

    void SetLevel(int level);
}
