/*
 * Guards the opening and closing of stack panels: Show and Hide both pass through IsShowable and
 * return false, touching nothing, when the panel is missing or going away. Show also calls
 * GivePresenter before Open, so the panel has its presenter by the time it opens.
 */
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Opens and closes the panels of the stack, giving a panel its presenter from the provider on its first show.</summary>
public class EngineActivityPresenter : IActivityPresenter
{
    protected readonly IPanelPresenterProvider? provider;

    public EngineActivityPresenter()
    {
    }

    public EngineActivityPresenter(IPanelPresenterProvider? provider)
    {
        this.provider = provider;
    }

    public IPanelPresenterProvider? Provider => provider;

    public bool Show(PanelData? panelData, bool doAnimation)
    {
        if (!IsShowable(panelData, out IPanel panel))
        {
            return false;
        }

        GivePresenter(panel);
        panel.Open(doAnimation);
        return true;
    }

    public virtual bool Hide(PanelData? panelData, bool doAnimation)
    {
        if (!IsShowable(panelData, out IPanel panel))
        {
            return false;
        }

        panel.Close(doAnimation);
        return true;
    }

    protected static bool IsShowable(PanelData? panelData, out IPanel panel)
    {
        panel = panelData?.Panel!;
        // The engine object test comes on top of IsDestroying because a panel need not be an
        // engine object. The out value may be null when the result is false.
        return panel != null && !panel.IsDestroying() && !(panel is EngineObject engineObject && engineObject.IsDestroyed);
    }

    protected void GivePresenter(IPanel panel)
    {
        // A presenter already set is kept, so repeated shows do not replace it.
        if (provider != null && panel.GetPresenter() == null)
        {
            panel.SetPresenter(provider.Create(panel));
        }
    }
}
