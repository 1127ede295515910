namespace Zorvikar.Engine.Rendering;

/// <summary>What a shader property holds.</summary>
public enum ShaderValueKind
{
    Float,
    Int,
    Color,
    Vector,
    Texture,
    Matrix,
}
