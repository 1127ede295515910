using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// One page of the objectives window: its content is made from its blueprint under the page area each time the page
/// is entered (an older one goes first) and destroyed when it is left or the window goes away.
/// </summary>
public abstract class ObjectivesPageState<T> : PanelState, IObjectivesPage
    where T : Component
{
    public const string objectiveHeader = "objective_header";

    private T? liveContent;

    public RectTransform? contentTransform { get; private set; }

    /// <summary>The content while the page is current.</summary>
    public T? LiveContent => EngineObject.IsAlive(liveContent) ? liveContent : null;

    protected abstract Blueprint<T> ContentBlueprint { get; }

    /// <summary>The key of the page's caption in the window header.</summary>
    protected abstract string CaptionKey { get; }

    protected abstract string CaptionFallback { get; }

    public void Init(IPanelContext? panelContext, RectTransform? pageArea)
    {
        Init(panelContext);
        contentTransform = pageArea;
    }

    /// <summary>"objective_header" with the page's caption; an empty text leaves the header as it is.</summary>
    public string HeaderText() =>
        StringUtils.SafeFormat(LanguageContext.GetScriptText(objectiveHeader, "Objectives // {0}"), LanguageContext.GetScriptText(CaptionKey, CaptionFallback));

    // The page's rows go when the window leaves the stack, not when a window over it (a claim's reward window) hides it
    // for a while: the window shown again after that would hold an empty page.
    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        DestroyContent();
    }

    protected override void SetHeader(bool animate)
    {
        string text = HeaderText();
        if (!string.IsNullOrEmpty(text))
        {
            zorvikWindow?.SetHeaderText(text, true);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        DestroyContent();
        UpdateUI();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate) => DestroyContent();

    public void UpdateUI()
    {
        if (contentTransform == null)
        {
            return;
        }

        liveContent = ContentBlueprint.Instantiate(contentTransform.SceneObject);
        liveContent.SceneObject.SetActive(true);
        InitContent(liveContent);
    }

    protected abstract void InitContent(T content);

    private void DestroyContent()
    {
        if (LiveContent is { } live)
        {
            EngineUtils.SafeDestroy(live.SceneObject);
        }

        liveContent = null;
    }
}
