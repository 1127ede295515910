namespace Zorvikar.Client.Features.Graphics.Effects.Stack;

/// <summary>The stack layer's own anti-aliasing; the game's effects do it instead, so layers keep it off.</summary>
public enum PostProcessAntialiasing
{
    None,
    FastApproximate,
}
