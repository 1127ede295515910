using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Takes one blurred still of what its camera drew, in the render phase where the camera's image exists, and passes
/// the image on unchanged. It turns itself off after the capture, so an idle camera pays nothing for it.
/// </summary>
public sealed class BlurCaptureEffect : CameraEffect
{
    public const int DownsamplePass = 0;
    public const int FirstBlurPass = 1;
    public const int SecondBlurPass = 2;

    private static readonly int ParameterId = Shader.PropertyToId("_Parameter");
    private static readonly Color Opaque = new(0f, 0f, 0f, 1f);

    private Material? blurMaterial;
    private RenderTexture? capture;
    private int downsample;
    private int iterations;

    public int Captures { get; private set; }

    /// <summary>Asks for one capture into <paramref name="target"/> at the next render of the camera.</summary>
    public void Arm(Material material, RenderTexture target, int downsampleLevel, int blurIterations, float blurSize)
    {
        blurMaterial = material;
        capture = target;
        downsample = Math.Max(0, downsampleLevel);
        iterations = Math.Max(0, blurIterations);
        float m = 1f / (1 << downsample);
        material.SetVector(ParameterId, new System.Numerics.Vector4(blurSize * m, -blurSize * m, 0f, 0f));
        Enabled = true;
    }

    /// <summary>The capture only reads the camera's image, which goes on without a copy.</summary>
    public override bool ChangesImage => false;

    public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination)
    {
        if (!ReferenceEquals(source, destination))
        {
            context.Blit(source, destination, Material, ImageEffectPass.Copy);
        }

        if (blurMaterial != null && capture != null)
        {
            Capture(context, source, blurMaterial, capture);
            Captures++;
        }

        blurMaterial = null;
        capture = null;
        Enabled = false;
    }

    // Each target is bound once for its clear and the pass drawn into it: a software renderer finishes its work at
    // every switch of target, so a clear that went back to the previous target doubled the switches.
    private void Capture(IDrawContext context, RenderTexture source, Material material, RenderTexture target)
    {
        int width = target.Width;
        int height = target.Height;
        RenderTexture a = Borrow(context, width, height, new Color(0f, 0f, 0f, 0f));
        context.Blit(source, a, Material, ImageEffectPass.Copy);

        int reducedWidth = Math.Max(1, width >> downsample);
        int reducedHeight = Math.Max(1, height >> downsample);
        RenderTexture b = Borrow(context, reducedWidth, reducedHeight, Opaque);
        context.Blit(a, b, material, DownsamplePass);
        for (int pass = 0; pass < iterations; pass++)
        {
            RenderTexture c = Borrow(context, reducedWidth, reducedHeight, Opaque);
            context.Blit(b, c, material, FirstBlurPass);
            RenderTexture.ReleaseTemporary(b);
            b = Borrow(context, reducedWidth, reducedHeight, Opaque);
            context.Blit(c, b, material, SecondBlurPass);
            RenderTexture.ReleaseTemporary(c);
        }

        context.Blit(b, target, Material, ImageEffectPass.Copy);
        RenderTexture.ReleaseTemporary(b);
        RenderTexture.ReleaseTemporary(a);
    }

    // A cleared temporary, left bound for the pass drawn into it.
    private static RenderTexture Borrow(IDrawContext context, int width, int height, Color clear)
    {
        RenderTexture target = RenderTexture.GetTemporary(width, height);
        context.SetRenderTarget(target);
        context.Clear(clear);
        return target;
    }
}
