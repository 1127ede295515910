using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The presenter before start-up installs the real one: the stack changes, nothing is shown.</summary>
public sealed class SinkHoleActivityPresenter : IActivityPresenter
{
    public bool Show(PanelData? panelData, bool doAnimation)
    {
        FrameworkLogger.Warning("Show called, but sinkholed.");
        return true;
    }

    public bool Hide(PanelData? panelData, bool doAnimation)
    {
        FrameworkLogger.Warning("Hide called, but sinkholed.");
        return true;
    }
}
