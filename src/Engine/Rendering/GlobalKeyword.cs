namespace Zorvikar.Engine.Rendering;

/// <summary>A handle on a global shader keyword, made once by name and switched through <see cref="Shader.SetKeyword"/>.</summary>
public readonly record struct GlobalKeyword(string Name)
{
    public static GlobalKeyword Create(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return new GlobalKeyword(name);
    }
}
