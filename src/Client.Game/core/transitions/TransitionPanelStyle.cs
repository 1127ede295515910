namespace Zorvikar.Client.Core.Transitions;

/// <summary>A transition screen's look: the key of its splash sprite.</summary>
public sealed record TransitionPanelStyle(string spriteKey);
