namespace Zorvikar.Engine.Rendering;

public sealed partial class RenderingSystem
{
    private IDrawContext? drawing;

    /// <summary>True while the cameras draw (inside the render phase, in camera notifications among others).</summary>
    public bool IsRendering => drawing is not null;

    /// <summary>
    /// Copies <paramref name="source"/> into <paramref name="destination"/> (null: the window) now. Only while the
    /// cameras draw, from a camera's before- or after-render notification; elsewhere it draws nothing and says false.
    /// </summary>
    public bool Blit(RenderTexture source, RenderTexture? destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (drawing is not { } context)
        {
            return false;
        }

        context.Blit(source, destination, CopyMaterial, ImageEffectPass.Copy);
        context.SetRenderTarget(destination);
        return true;
    }
}
