namespace Zorvikar.Client.Ui.Framework;

/// <summary>The presenter the loader installs: a panel hidden before it was ever shown gets its presenter too.</summary>
public class EngineAdvancedActivityPresenter : EngineActivityPresenter
{
    public EngineAdvancedActivityPresenter()
    {
    }

    public EngineAdvancedActivityPresenter(IPanelPresenterProvider? provider)
        : base(provider)
    {
    }

    public override bool Hide(PanelData? panelData, bool doAnimation)
    {
        if (!IsShowable(panelData, out IPanel panel))
        {
            return false;
        }

        GivePresenter(panel);
        panel.Close(doAnimation);
        return true;
    }
}
