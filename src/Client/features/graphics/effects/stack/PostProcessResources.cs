namespace Zorvikar.Client.Features.Graphics.Effects.Stack;

/// <summary>The shared shaders and textures that every stack layer is initialised with (content of the scene).</summary>
public sealed class PostProcessResources
{
}
