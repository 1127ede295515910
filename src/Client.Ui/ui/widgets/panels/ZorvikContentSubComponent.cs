namespace Zorvikar.Client.Ui.Widgets.Panels;

/// <summary>A widget that shares its parent's context and tracker set as they are.</summary>
public class ZorvikContentSubComponent : ZorvikContentSub
{
    public override void SetContext(IPanelContext? context)
    {
        this.context = context;
        OnSetContext();
    }
}
