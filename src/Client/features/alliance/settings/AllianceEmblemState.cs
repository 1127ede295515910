using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>A page of the emblem editor as a state: each entry builds the page afresh on the emblem and callback it was given.</summary>
public abstract class AllianceEmblemState<T> : RebuiltPageState<T>
    where T : Component
{
    public EmblemData originalEmblemData { get; private set; }

    public EmblemData emblemData { get; private set; }

    public EmblemCreatedCallback? onEmblemCreatedCallback { get; private set; }

    public T? panel => PageInstance;

    public void Init(IPanelContext? panelContext, EmblemData emblem, EmblemCreatedCallback? callback)
    {
        Init(panelContext);
        originalEmblemData = emblemData = emblem;
        onEmblemCreatedCallback = callback;
    }

    /// <summary>Builds the page on the state's context, emblem and callback.</summary>
    protected abstract void InitPage(T made);

    // A page without a callback stays unbuilt; the error is logged, not thrown into the frame.
    protected override void SetUpPage(T made)
    {
        try
        {
            InitPage(made);
        }
        catch (NullReferenceException exception)
        {
            LogUtils.LogException(exception);
        }
    }
}
