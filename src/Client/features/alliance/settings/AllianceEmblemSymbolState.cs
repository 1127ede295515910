using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The editor's symbol page as a state: each entry builds the page afresh on the emblem and callback it was given.</summary>
public sealed class AllianceEmblemSymbolState : PanelState
{
    public EmblemData originalEmblemData { get; private set; }

    public EmblemData emblemData { get; private set; }

    public EmblemCreatedCallback? onEmblemCreatedCallback { get; private set; }

    public AllianceEmblemSymbolPanel? panel { get; private set; }

    public void Init(IPanelContext? panelContext, EmblemData emblem, EmblemCreatedCallback? callback)
    {
        Init(panelContext);
        originalEmblemData = emblemData = emblem;
        onEmblemCreatedCallback = callback;
    }

    protected override void SetHeader(bool animate)
    {
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        DropPage();
        SceneObject.SetActive(true);
        panel = AllianceEmblemSymbolPanel.Blueprint.Instantiate(SceneObject);
        panel.SceneObject.SetActive(true);
        try
        {
            panel.Init(context, emblemData, onEmblemCreatedCallback);
        }
        catch (NullReferenceException exception)
        {
            LogUtils.LogException(exception);
        }
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        DropPage();
        SceneObject.SetActive(false);
    }

    private void DropPage()
    {
        if (EngineObject.IsAlive(panel))
        {
            panel.SceneObject.SetActive(false);
        }

        panel = EngineUtils.SafeDestroy(panel);
    }
}
