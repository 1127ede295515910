using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the remote character option.</summary>
public class SocialService : ISocialService
{
    /// <summary>
    /// Shows the existing-account popup, without animation, filled from the register answer: the current player
    /// beside the linked one. The type and the two flags passed in are not used: the answer's own type is shown.
    /// </summary>
    public void UseRemoteCharacterOption(AccountEventRegisterArgs registerEvent, SocialLinkType socialType, bool windowPopup, bool animate)
    {
        ArgumentNullException.ThrowIfNull(registerEvent);
        if (WindowFactory.Instance?.GetExistingAccountWindow() is not { } window)
        {
            return;
        }

        (window.GetContentPanel() as IExistingAccountPanel)?.Init(
            registerEvent.Player, registerEvent.ThirdPartyCode, registerEvent.PlayerName, registerEvent.PlayerPower, registerEvent.HqLevel, registerEvent.PlayerIcon, registerEvent.SocialType);
        ActivityManager.Show(window, PanelType.Popup, false);
    }
}
