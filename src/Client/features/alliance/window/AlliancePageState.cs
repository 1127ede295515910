using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// One page of the alliance window as a state of its panel: each entry destroys the page it still holds and builds it
/// again from its blueprint under the state's node, so a page always starts from the alliance as it is now.
/// </summary>
public abstract class AlliancePageState<T> : PanelState
    where T : Component
{
    public const string MainHeader = "alliance_panel_main_header";

    private T? page;

    public AllianceDetailsRequestComponent? detailsRequestComponent { get; set; }

    /// <summary>The page while it is shown.</summary>
    public T? PageInstance => EngineObject.IsAlive(page) ? page : null;

    /// <summary>Whether the last entry was animated.</summary>
    public bool? lastTransitionAnimated { get; private set; }

    protected abstract Blueprint<T> PageBlueprint { get; }

    /// <summary>Hands the new page what it shows; it is activated afterwards.</summary>
    protected abstract void SetUpPage(T made);

    protected override void SetHeader(bool animate)
    {
        string? header = LanguageContext.GetScriptText(MainHeader, "Alliance");
        if (!string.IsNullOrEmpty(header))
        {
            zorvikWindow?.SetHeaderText(header, animate);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        lastTransitionAnimated = animate;
        DropPage();
        if (SceneObject.IsDestroyed)
        {
            return;
        }

        SceneObject.SetActive(true);
        T made = PageBlueprint.Instantiate(SceneObject);
        page = made;
        SetUpPage(made);
        made.SceneObject.SetActive(true);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        DropPage();
        SceneObject.SetActive(false);
    }

    // Hidden at once, since the destruction waits for the end of the frame and the new page is built beside it.
    private void DropPage()
    {
        if (PageInstance is { } old)
        {
            old.SceneObject.SetActive(false);
        }

        page = EngineUtils.SafeDestroy(page);
    }
}
