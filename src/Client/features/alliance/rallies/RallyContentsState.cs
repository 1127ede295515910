using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>A tab of the rally contents: its page is built afresh for the rally on every entry and dropped on leaving.</summary>
public abstract class RallyContentsState<T> : RebuiltPageState<T>, IRallyContentState
    where T : Component, IRallyContentsPage
{
    public Rally? data { get; private set; }

    public void Init(IPanelContext? panelContext, Rally shown)
    {
        data = shown;
        Init(panelContext);
    }

    public void Refresh() => PageInstance?.Refresh();

    protected override void SetUpPage(T made)
    {
        if (data != null)
        {
            made.Init(context, data);
        }
    }
}
