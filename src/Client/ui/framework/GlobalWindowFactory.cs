using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The windows that the game's own handling opens outside any feature, by blueprint.</summary>
public sealed class GlobalWindowFactory
{
    /// <summary>The game's factory.</summary>
    public static GlobalWindowFactory Instance { get; set; } = new();

    /// <summary>The full-screen overlay shown while the game restarts at once; without one the restart happens at once.</summary>
    public Blueprint? restartingWindowBlueprint { get; set; } = RestartingOverlay.Blueprint;
}
