namespace Zorvikar.Engine.Rendering;

public sealed partial class RenderingSystem
{
    private readonly Dictionary<int, RenderTexture> borrowed = [];
    private readonly List<CommandBuffer> queuedBuffers = [];
    private readonly List<Action<Camera>> preRender = [];
    private readonly List<Action<Camera>> postRender = [];

    /// <summary>Raised before each camera renders (engine-wide), on the main thread.</summary>
    public event Action<Camera> CameraPreRender
    {
        add => preRender.Add(value);
        remove => preRender.Remove(value);
    }

    /// <summary>Raised after each camera has rendered (engine-wide), on the main thread.</summary>
    public event Action<Camera> CameraPostRender
    {
        add => postRender.Add(value);
        remove => postRender.Remove(value);
    }

    /// <summary>Runs a command list once at the start of the next render phase, before the cameras draw.</summary>
    public void ExecuteCommandBuffer(CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        queuedBuffers.Add(buffer);
    }

    private void RunQueuedBuffers(IDrawContext context)
    {
        for (var i = 0; i < queuedBuffers.Count; i++)
        {
            Run(context, queuedBuffers[i], null, null);
        }

        queuedBuffers.Clear();
        ReleaseBorrowed();
    }

    private static void Notify(List<Action<Camera>> listeners, Camera camera)
    {
        // By index: a listener may unsubscribe itself (or another) while the list is walked.
        for (var i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i](camera);
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, $"camera \"{camera.Name}\" notification");
            }
        }
    }

    /// <summary>
    /// Runs the camera's command lists of one event with its image as the camera target; the camera is not begun.
    /// Without <paramref name="release"/> what they borrowed is given back at the end of the camera's turn.
    /// </summary>
    private void RunCommandBuffers(IDrawContext context, Camera camera, CameraEvent cameraEvent, RenderTexture? image, in CameraMatrices matrices, bool release = true)
    {
        var attached = camera.CommandBuffers;
        for (var i = 0; i < attached.Count; i++)
        {
            var (attachedAt, buffer) = attached[i];
            if (attachedAt != cameraEvent)
            {
                continue;
            }

            Run(context, buffer, image, matrices);
        }

        if (release)
        {
            ReleaseBorrowed();
        }
    }

    // A list that forgot to give a temporary back must not keep it from the pool.
    private void ReleaseBorrowed()
    {
        foreach (var left in borrowed.Values)
        {
            RenderTexture.ReleaseTemporary(left);
        }

        borrowed.Clear();
    }

    /// <summary>Runs one list; without <paramref name="matrices"/> (outside a camera) mesh draws are skipped.</summary>
    private void Run(IDrawContext context, CommandBuffer buffer, RenderTexture? image, CameraMatrices? matrices)
    {
        RenderTexture? current = image;
        var commands = buffer.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            switch (command.Kind)
            {
                case CommandBufferCommandKind.GetTemporary:
                    borrowed[command.Target.TemporaryId] = RenderTexture.GetTemporary(Math.Max(1, command.Width), Math.Max(1, command.Height), 0, command.Format, 1, command.PointSampled);
                    break;
                case CommandBufferCommandKind.ReleaseTemporary:
                    if (borrowed.Remove(command.Target.TemporaryId, out var given))
                    {
                        RenderTexture.ReleaseTemporary(given);
                    }

                    break;
                case CommandBufferCommandKind.SetRenderTarget:
                    current = Resolve(command.Target, image);
                    context.SetRenderTarget(current);
                    break;
                case CommandBufferCommandKind.Clear:
                    context.SetRenderTarget(current);
                    context.Clear(command.Color, clearColor: true, clearDepth: command.Value.Int != 0);
                    break;
                case CommandBufferCommandKind.DrawMesh when command.Mesh is not null && command.Material is not null && matrices is { } view:
                    context.SetRenderTarget(current);
                    context.BeginCamera(current is null ? view : view with { Viewport = new Rect(0f, 0f, current.Width, current.Height) });
                    context.DrawMesh(command.Mesh, command.SubMesh, command.Material, command.Matrix, null);
                    context.EndCamera();
                    Stats.DrawCalls++;
                    break;
                case CommandBufferCommandKind.Blit:
                    context.Blit(Resolve(command.Source, image), Resolve(command.Target, image), command.Material ?? CopyMaterial, command.Material is null ? ImageEffectPass.Copy : command.Pass);
                    break;
                case CommandBufferCommandKind.CopyToCubeFace when command.Target.Texture is { } cube && Resolve(command.Source, image) is { } flat:
                    context.CopyToCubeFace(flat, cube, (CubemapFace)command.Pass);
                    break;
                case CommandBufferCommandKind.SetGlobalFloat:
                case CommandBufferCommandKind.SetGlobalInt:
                case CommandBufferCommandKind.SetGlobalColor:
                    Globals.Properties.Set(command.PropertyId, command.Value);
                    break;
                case CommandBufferCommandKind.SetGlobalTexture:
                    Globals.Properties.Set(command.PropertyId, ShaderValue.Of(Resolve(command.Source, image)?.ColorTexture));
                    break;
            }
        }
    }

    private RenderTexture? Resolve(RenderTargetIdentifier identifier, RenderTexture? image) =>
        identifier.IsCameraTarget ? image : identifier.Texture ?? borrowed.GetValueOrDefault(identifier.TemporaryId);
}
