using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The windows that the game's own handling opens outside any feature, by blueprint.</summary>
public sealed class GlobalWindowFactory
{
    /// <summary>The game's factory.</summary>
    public static GlobalWindowFactory Instance { get; set; } = new();

    /// <summary>The full-screen overlay shown while the game restarts at once; without one the restart happens at once.</summary>
    public Blueprint? restartingWindowBlueprint { get; set; } = RestartingOverlay.Blueprint;

    /// <summary>What a window shows in its content's place while the content loads.</summary>
    public Blueprint? contentLoadingPanelBlueprint { get; set; } = ContentLoadingPanel.Blueprint;

    /// <summary>The loading placeholder that also covers the content's place with a background.</summary>
    public Blueprint? contentLoadingPanelBackgroundBlueprint { get; set; } = ContentLoadingPanelBackground.Blueprint;

    /// <summary>The loading placeholder of a popup.</summary>
    public Blueprint? contentLoadingPanelPopupBlueprint { get; set; } = ContentLoadingPanel.PopupBlueprint;
}
