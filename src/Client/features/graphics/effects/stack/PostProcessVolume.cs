using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Effects.Stack;

/// <summary>A volume of the post-processing stack: its profile's effects apply to the layers that read its layer.</summary>
public sealed class PostProcessVolume : Component
{
    public PostProcessProfile? profile;
}
