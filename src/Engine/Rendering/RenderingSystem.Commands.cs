namespace Zorvikar.Engine.Rendering;

public sealed partial class RenderingSystem
{
    private readonly List<(RenderTexture Target, Color Color, Texture? CopyTo)> commands = [];

    /// <summary>Clears <paramref name="target"/> to <paramref name="color"/> at the start of the next render phase, before the cameras draw.</summary>
    public void ClearRenderTexture(RenderTexture target, Color color)
    {
        ArgumentNullException.ThrowIfNull(target);
        commands.Add((target, color, null));
    }

    /// <summary>Copies <paramref name="source"/>'s pixels into <paramref name="destination"/> at the start of the next render phase.</summary>
    public void CopyToTexture(RenderTexture source, Texture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        commands.Add((source, default, destination));
    }

    /// <summary>Clears a target now and goes back to the target that was active, so a clear in the middle of drawing changes nothing else.</summary>
    public static void ClearKeepingTarget(IDrawContext context, RenderTexture target, Color color)
    {
        var active = context.RenderTarget;
        context.SetRenderTarget(target);
        context.Clear(color);
        context.SetRenderTarget(active);
    }

    private void RunCommands(IDrawContext context)
    {
        if (commands.Count == 0)
        {
            return;
        }

        foreach (var (target, color, copyTo) in commands)
        {
            if (copyTo is null)
            {
                ClearKeepingTarget(context, target, color);
            }
            else
            {
                context.CopyToTexture(target, copyTo);
            }
        }

        commands.Clear();
    }
}
