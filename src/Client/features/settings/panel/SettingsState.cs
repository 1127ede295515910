using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// One page of the settings window as a state of its panel: the page is made from its blueprint under the state's
/// own node the first time the state is entered, hidden while another tab is current and dropped with its window.
/// </summary>
public abstract class SettingsState<T> : PanelState
    where T : SettingsSubPanel
{
    public const string settingsHeaderText = "settings_header";

    private T? page;

    /// <summary>The page, once made.</summary>
    public T? PanelInstance => EngineObject.IsAlive(page) ? page : null;

    /// <summary>The page's blueprint.</summary>
    protected abstract Blueprint<T> PageBlueprint { get; }

    /// <summary>The page title's key, shown after the window's own title.</summary>
    protected abstract string HeaderKey { get; }

    protected abstract string HeaderFallback { get; }

    /// <summary>The window header: the settings title, " // ", the page title.</summary>
    public void SetHeader(string headerText, string fallback, bool animate) =>
        zorvikWindow?.SetHeaderText(HeaderOf(headerText, fallback), animate);

    public static string HeaderOf(string headerText, string fallback) =>
        LanguageContext.GetScriptText(settingsHeaderText, "Settings") + " // " + LanguageContext.GetScriptText(headerText, fallback);

    public override void OnPanelWindowDeactivate()
    {
        base.OnPanelWindowDeactivate();

        // Dropped with the window, so that the next opening builds the page with the values of that moment.
        page = EngineUtils.SafeDestroy(page);
    }

    /// <summary>Initialises the page again on the same instance, as a second completed load does.</summary>
    public void InitPanel()
    {
        if (PanelInstance is { } made)
        {
            made.SetContext(context);
            made.Init();
        }
    }

    protected override void SetHeader(bool animate) => SetHeader(HeaderKey, HeaderFallback, false);

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        if (PanelInstance is { } made)
        {
            made.SceneObject.SetActive(true);
            return;
        }

        page = PageBlueprint.Instantiate(SceneObject);
        page.SceneObject.SetActive(true);
        InitPanel();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate) => PanelInstance?.SceneObject.SetActive(false);
}
