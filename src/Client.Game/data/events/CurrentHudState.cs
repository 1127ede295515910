using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.Events;

/// <summary>The game scene's view-state manager, which registers itself while it lives; none outside the game scene.</summary>
public static class CurrentHudState
{
    private static readonly ContextLocal<IHudStateManager?> manager = new();

    // A manager destroyed this frame stays registered until the frame's end, when its object goes: it answers
    // nothing in between, as the HUD's own accessor does.
    public static IHudStateManager? Manager => manager.Value is EngineObject { IsDestroyed: true } ? null : manager.Value;

    /// <summary>Called by the manager as it wakes.</summary>
    public static void Register(IHudStateManager states) => manager.Value = states;

    /// <summary>Called by the manager as it goes; a newer manager that already took its place stays.</summary>
    public static void Unregister(IHudStateManager states)
    {
        if (ReferenceEquals(manager.Value, states))
        {
            manager.Value = null;
        }
    }
}
