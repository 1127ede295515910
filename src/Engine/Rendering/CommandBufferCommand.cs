using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>One recorded command: its kind and the values it carries (unused ones stay default).</summary>
public readonly record struct CommandBufferCommand(
    CommandBufferCommandKind Kind,
    RenderTargetIdentifier Target = default,
    RenderTargetIdentifier Source = default,
    Material? Material = null,
    int Pass = 0,
    Mesh? Mesh = null,
    int SubMesh = 0,
    Matrix4x4 Matrix = default,
    int PropertyId = 0,
    ShaderValue Value = default,
    Color Color = default,
    int Width = 0,
    int Height = 0,
    RenderTextureFormat Format = RenderTextureFormat.Default,
    bool PointSampled = false);
