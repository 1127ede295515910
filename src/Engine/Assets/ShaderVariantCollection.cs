namespace Zorvikar.Engine.Assets;

/// <summary>
/// Shader variants to compile ahead of their first use, warmed up a block at a time so that no frame takes the whole
/// cost. The window layer compiles its few shaders when it opens, so warming up only counts what has been done.
/// </summary>
public sealed class ShaderVariantCollection(string name, int variantCount)
{
    public string Name { get; } = name;

    public int VariantCount { get; } = Math.Max(0, variantCount);

    /// <summary>Variants warmed up so far.</summary>
    public int WarmedUpVariantCount { get; private set; }

    public bool IsWarmedUp => WarmedUpVariantCount >= VariantCount;

    public void WarmUp() => WarmedUpVariantCount = VariantCount;

    /// <summary>Warms up the next <paramref name="count"/> variants; false when none were left.</summary>
    public bool WarmUpProgressively(int count)
    {
        if (IsWarmedUp)
        {
            return false;
        }

        WarmedUpVariantCount = Math.Min(VariantCount, WarmedUpVariantCount + Math.Max(1, count));
        return true;
    }

    public override string ToString() => $"{Name} ({WarmedUpVariantCount}/{VariantCount})";
}
