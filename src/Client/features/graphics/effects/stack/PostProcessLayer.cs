using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Effects.Stack;

/// <summary>
/// The post-processing stack's layer on a camera: which volume layers it reads. The stack here is a stand-in: it holds
/// its switches and leaves the image as it is.
/// </summary>
public sealed class PostProcessLayer : Component
{
    public int volumeLayer;

    public PostProcessAntialiasing antialiasingMode = PostProcessAntialiasing.None;

    public bool stopNaNPropagation = true;

    public PostProcessResources? Resources { get; private set; }

    public void Init(PostProcessResources? resources) => Resources = resources;
}
