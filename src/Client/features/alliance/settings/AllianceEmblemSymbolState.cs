using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The editor's symbol page as a state: each entry builds the page afresh on the emblem and callback it was given.</summary>
public sealed class AllianceEmblemSymbolState : RebuiltPageState<AllianceEmblemSymbolPanel>
{
    public EmblemData originalEmblemData { get; private set; }

    public EmblemData emblemData { get; private set; }

    public EmblemCreatedCallback? onEmblemCreatedCallback { get; private set; }

    public AllianceEmblemSymbolPanel? panel => PageInstance;

    protected override Blueprint<AllianceEmblemSymbolPanel> PageBlueprint => AllianceEmblemSymbolPanel.Blueprint;

    public void Init(IPanelContext? panelContext, EmblemData emblem, EmblemCreatedCallback? callback)
    {
        Init(panelContext);
        originalEmblemData = emblemData = emblem;
        onEmblemCreatedCallback = callback;
    }

    // A page without a callback stays unbuilt; the error is logged, not thrown into the frame.
    protected override void SetUpPage(AllianceEmblemSymbolPanel made)
    {
        try
        {
            made.Init(context, emblemData, onEmblemCreatedCallback);
        }
        catch (NullReferenceException exception)
        {
            LogUtils.LogException(exception);
        }
    }
}
