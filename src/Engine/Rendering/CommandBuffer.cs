using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// A list of drawing commands recorded ahead and run in a camera's turn (see <see cref="Camera.AddCommandBuffer"/>):
/// temporaries borrowed and given back by id, targets, clears, mesh draws, blits and global values.
/// </summary>
public sealed class CommandBuffer
{
    private readonly List<CommandBufferCommand> commands = [];

    public string Name { get; set; } = "CommandBuffer";

    public IReadOnlyList<CommandBufferCommand> Commands => commands;

    public void Clear() => commands.Clear();

    /// <summary>Borrows a temporary of the pool for the run; <paramref name="id"/> names it in later commands.</summary>
    public void GetTemporaryRT(int id, int width, int height, RenderTextureFormat format = RenderTextureFormat.Default, bool pointSampled = false) =>
        commands.Add(new(CommandBufferCommandKind.GetTemporary, Target: id, Width: width, Height: height, Format: format, PointSampled: pointSampled));

    public void ReleaseTemporaryRT(int id) => commands.Add(new(CommandBufferCommandKind.ReleaseTemporary, Target: id));

    public void SetRenderTarget(RenderTargetIdentifier target) => commands.Add(new(CommandBufferCommandKind.SetRenderTarget, Target: target));

    /// <summary>Clears the current target's colour to <paramref name="color"/> (and its depth when asked).</summary>
    public void ClearRenderTarget(bool clearDepth, Color color) =>
        commands.Add(new(CommandBufferCommandKind.Clear, Color: color, Value: ShaderValue.Of(clearDepth ? 1 : 0)));

    /// <summary>Draws one sub-mesh at a matrix through the camera into the current target.</summary>
    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int subMesh, int pass) =>
        commands.Add(new(CommandBufferCommandKind.DrawMesh, Material: material, Pass: pass, Mesh: mesh, SubMesh: subMesh, Matrix: matrix));

    /// <summary>Copies <paramref name="source"/> into <paramref name="destination"/> as it is, scaled to its size.</summary>
    public void Blit(RenderTargetIdentifier source, RenderTargetIdentifier destination) =>
        commands.Add(new(CommandBufferCommandKind.Blit, Target: destination, Source: source));

    public void Blit(RenderTargetIdentifier source, RenderTargetIdentifier destination, Material material, int pass) =>
        commands.Add(new(CommandBufferCommandKind.Blit, Target: destination, Source: source, Material: material, Pass: pass));

    /// <summary>Copies a flat target into one face of a cube target.</summary>
    public void CopyToCubeFace(RenderTargetIdentifier source, RenderTexture cube, CubemapFace face) =>
        commands.Add(new(CommandBufferCommandKind.CopyToCubeFace, Target: cube, Source: source, Pass: (int)face));

    public void SetGlobalFloat(int id, float value) => commands.Add(new(CommandBufferCommandKind.SetGlobalFloat, PropertyId: id, Value: ShaderValue.Of(value)));

    public void SetGlobalInt(int id, int value) => commands.Add(new(CommandBufferCommandKind.SetGlobalInt, PropertyId: id, Value: ShaderValue.Of(value)));

    public void SetGlobalColor(int id, Color value) => commands.Add(new(CommandBufferCommandKind.SetGlobalColor, PropertyId: id, Value: ShaderValue.Of(value)));

    /// <summary>Publishes a target's colour as a global texture from the moment the list runs.</summary>
    public void SetGlobalTexture(int id, RenderTargetIdentifier texture) =>
        commands.Add(new(CommandBufferCommandKind.SetGlobalTexture, Source: texture, PropertyId: id));

    public override string ToString() => Name;
}
