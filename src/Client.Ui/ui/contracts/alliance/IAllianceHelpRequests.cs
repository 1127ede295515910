using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>Asking the alliance for help on a timer, given to the window factory by the alliance's help, for the HUD's timers and the structures' windows.</summary>
public interface IAllianceHelpRequests
{
    /// <summary>Asks for help with the job behind the timer; false, with a warning, when the request does not start.</summary>
    bool Request(ITimer? timer);
}
