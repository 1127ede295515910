using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The windows that the game's own handling opens outside any feature, by blueprint.</summary>
public sealed class GlobalWindowFactory
{
    private readonly PanelFactory panelFactory = new();
    private readonly Dictionary<Blueprint, ZorvikWindow> popupWindows = [];

    private static readonly ContextLocal<GlobalWindowFactory> instance = new(() => new());

    /// <summary>The game's factory.</summary>
    public static GlobalWindowFactory Instance { get => instance.Value; set => instance.Value = value; }

    /// <summary>The standard popup frame of the windows every scene needs.</summary>
    public Blueprint popupWindowBlueprint { get; set; } = ZorvikWindowBlueprints.Popup;

    /// <summary>The standard popup frame as tall as its content, for a short form that would leave half the frame empty.</summary>
    public Blueprint fittedPopupWindowBlueprint { get; set; } = ZorvikWindowBlueprints.FittedPopup;

    /// <summary>The full-screen overlay shown while the game restarts at once; without one the restart happens at once.</summary>
    public Blueprint? restartingWindowBlueprint { get; set; } = RestartingOverlay.Blueprint;

    /// <summary>The outage status post.</summary>
    public Blueprint twitterWindowBlueprint { get; set; } = TwitterWindow.Blueprint;

    /// <summary>The one status post window, made inactive on first request and placed on its layer of the current scene.</summary>
    public TwitterWindow GetTwitterWindow()
    {
        bool existed = panelFactory.HasInstance(twitterWindowBlueprint);
        TwitterWindow window = panelFactory.GetObject<TwitterWindow>(twitterWindowBlueprint);
        if (!existed)
        {
            window.SceneObject.SetActive(false);
        }

        if (GameClient.GetManager()?.GetSceneManager().GetScene() is BasicScene)
        {
            Panel.PlaceOnLayer(window.Transform, window.GetPreferredLayer());
        }

        return window;
    }

    /// <summary>The status window's content: a client update is required, or the servers are in maintenance.</summary>
    public Blueprint? statusPanelBlueprint { get; set; } = UpdateStatusPanel.Blueprint;

    /// <summary>The status panel in a popup window, made inactive on first request and kept while its scene stands; none without its content.</summary>
    public ZorvikWindow? GetStatusWindow() => GetPopupWindow(statusPanelBlueprint);

    /// <summary>
    /// The content in the standard popup window, made inactive on first request and kept while its scene stands;
    /// none without content. One popup window per content, each holding its one panel; both go with the scene whose
    /// layer holds them, and the next request makes them again.
    /// </summary>
    public ZorvikWindow? GetPopupWindow(Blueprint? content)
    {
        if (content == null)
        {
            return null;
        }

        if (!popupWindows.TryGetValue(content, out ZorvikWindow? window) || !EngineObject.IsAlive(window))
        {
            SceneObject made = popupWindowBlueprint.Instantiate();
            made.SetActive(false);
            window = made.GetComponent<ZorvikWindow>() ?? throw new InvalidCastException($"\"{popupWindowBlueprint.Name}\" makes no game window");
            SceneObject panel = content.Instantiate(made);
            panel.SetActive(false);
            window.SetContentPanel(panel.GetComponent<ContentPanel>() ?? throw new InvalidCastException($"\"{content.Name}\" makes no content panel"));
            popupWindows[content] = window;
        }

        if (GameClient.GetManager()?.GetSceneManager().GetScene() is BasicScene)
        {
            Panel.PlaceOnLayer(window.Transform, window.GetPreferredLayer());
        }

        return window;
    }

    /// <summary>What a window shows in its content's place while the content loads.</summary>
    public Blueprint? contentLoadingPanelBlueprint { get; set; } = ContentLoadingPanel.Blueprint;

    /// <summary>The loading placeholder that also covers the content's place with a background.</summary>
    public Blueprint? contentLoadingPanelBackgroundBlueprint { get; set; } = ContentLoadingPanelBackground.Blueprint;

    /// <summary>The loading placeholder of a popup.</summary>
    public Blueprint? contentLoadingPanelPopupBlueprint { get; set; } = ContentLoadingPanel.PopupBlueprint;

    /// <summary>The window that hosts a story dialogue panel on the window layer; none shows no story dialogue.</summary>
    public AssetReference? dialogueWindow { get; set; }

    /// <summary>The small story dialogue panel, with a portrait.</summary>
    public AssetReference? dialoguePanelSmall { get; set; }

    /// <summary>The large story dialogue panel, with 3D speakers.</summary>
    public AssetReference? expandedDialoguePanel { get; set; }
}
