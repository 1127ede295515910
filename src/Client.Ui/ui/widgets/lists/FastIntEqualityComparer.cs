namespace Zorvikar.Client.Ui.Widgets.Lists;

/// <summary>Integer keys compared and hashed as themselves, sparing integer-keyed dictionaries the generic comparer.</summary>
public sealed class FastIntEqualityComparer : IEqualityComparer<int>
{
    public static readonly FastIntEqualityComparer Instance = new();

    public bool Equals(int x, int y) => x == y;

    public int GetHashCode(int obj) => obj;
}
