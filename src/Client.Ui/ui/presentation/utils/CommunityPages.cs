using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>The community pages the side menu and the status window open: the server configuration's, else the built-in ones.</summary>
public static class CommunityPages
{
    public static string Address(SocialCommunityType type)
    {
        string configured = SocialCommunityUtils.GetSocialLink(type);
        return configured.Length > 0 ? configured : ClientSettings.CommunityPagePrefix + type.ToString().ToLowerInvariant();
    }

    /// <summary>Opens the page and tells the listeners which button it was; a reward tutorial given is completed first, in a scene.</summary>
    public static void Open(SocialCommunityType type, string? rewardTutorial = null)
    {
        if (rewardTutorial != null && CoreCanvasScene.Get() != null)
        {
            new CompleteTutorialTask(rewardTutorial).Execute();
        }

        WebPageOpener.Open(Address(type));
        ModelSession.GetPlayerEvents()?.InvokeUIEvent(new SocialButtonClickEventArgs(ButtonSound.Secondary, type));
    }
}
