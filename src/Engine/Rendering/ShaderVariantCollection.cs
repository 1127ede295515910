namespace Zorvikar.Engine.Rendering;

/// <summary>
/// A named list of shader variants (a shader and the keywords it is drawn with) warmed up ahead of their first draw,
/// a batch at a time so that loading spreads the compile cost over frames.
/// </summary>
/// <remarks>
/// The backend compiles each shader's program once, whatever its keywords: the Raylib backend loads it on the device,
/// the headless one records it. The collection keeps the sizes of the batches it warmed up.
/// </remarks>
public sealed class ShaderVariantCollection
{
    private readonly List<ShaderVariant> variants = [];
    private readonly List<int> batches = [];
    private int warmedUp;

    public ShaderVariantCollection(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public int Count => variants.Count;

    public IReadOnlyList<ShaderVariant> Variants => variants;

    /// <summary>How many variants, from the first, have been warmed up.</summary>
    public int WarmedUpCount => warmedUp;

    public bool IsWarmedUp => warmedUp >= variants.Count;

    /// <summary>The number of variants each warm-up call took, in call order.</summary>
    public IReadOnlyList<int> Batches => batches;

    /// <summary>Adds the variant unless it is already there (same shader, same keywords in any order).</summary>
    public bool Add(ShaderVariant variant)
    {
        ArgumentNullException.ThrowIfNull(variant.Shader);
        if (Contains(variant))
        {
            return false;
        }

        variants.Add(variant);
        return true;
    }

    public bool Contains(ShaderVariant variant)
    {
        foreach (ShaderVariant existing in variants)
        {
            if (existing.Matches(variant))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Warms up every variant not yet warmed up.</summary>
    public void WarmUp() => WarmUpProgressively(variants.Count - warmedUp);

    /// <summary>
    /// Warms up the next <paramref name="variantCount"/> variants, continuing where the last call stopped; true once
    /// every variant is warm. Needs a current engine.
    /// </summary>
    public bool WarmUpProgressively(int variantCount)
    {
        int take = Math.Min(Math.Max(variantCount, 0), variants.Count - warmedUp);
        if (take == 0)
        {
            return IsWarmedUp;
        }

        EngineLoop engine = EngineLoop.Current ?? throw new InvalidOperationException("No engine to warm shaders up in");
        for (int i = 0; i < take; i++)
        {
            engine.Backend.UploadShader(variants[warmedUp].Shader);
            warmedUp++;
        }

        batches.Add(take);
        return IsWarmedUp;
    }

    /// <summary>One way a shader is drawn: the shader and the keywords enabled on it.</summary>
    public readonly record struct ShaderVariant(Shader Shader, IReadOnlyList<string> Keywords)
    {
        public ShaderVariant(Shader shader)
            : this(shader, [])
        {
        }

        internal bool Matches(ShaderVariant other) =>
            ReferenceEquals(Shader, other.Shader) && Keywords.Count == other.Keywords.Count
            && Keywords.All(keyword => other.Keywords.Contains(keyword, StringComparer.Ordinal));
    }
}
