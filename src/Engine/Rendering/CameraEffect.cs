namespace Zorvikar.Engine.Rendering;

/// <summary>
/// An image effect on its object's camera: it reads what the camera drew and writes the changed image, through
/// blits with its material's passes. Effects run in the order they sit on the object.
/// </summary>
public abstract class CameraEffect : Component
{
    private Material? material;

    public virtual CameraEffectStage Stage => CameraEffectStage.FinalImage;

    /// <summary>
    /// False for an effect that only reads the image (a capture): it is handed the image as both source and
    /// destination, and no copy of the image is made for it.
    /// </summary>
    public virtual bool ChangesImage => true;

    /// <summary>The image-effect material this effect's passes run with, made on first use.</summary>
    protected Material Material => material ??= new Material(Shader.Find("Zorvikar/ImageEffect")!, GetType().Name);

    /// <summary>Draws <paramref name="source"/> changed into <paramref name="destination"/>; the two are one image when <see cref="ChangesImage"/> is false.</summary>
    public abstract void Render(IDrawContext context, RenderTexture source, RenderTexture destination);
}
