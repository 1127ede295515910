namespace Zorvikar.Client.Features.Graphics.Effects.Stack;

/// <summary>One effect of a profile: its switch (the stand-in stack keeps the image unchanged).</summary>
public sealed class PostProcessEffectSettings
{
    public bool IsActive { get; set; } = true;
}
