namespace Zorvikar.Client.Features.Structures;

/// <summary>A column's values for levels 1 to the last of a document's level array, whose entry 0 is the level not yet reached.</summary>
internal static class LevelRows
{
    public static List<T> Of<T>(int levelCount, Func<int, T> valueAt)
    {
        List<T> rows = [];
        for (int level = 1; level < levelCount; level++)
        {
            rows.Add(valueAt(level));
        }

        return rows;
    }
}
