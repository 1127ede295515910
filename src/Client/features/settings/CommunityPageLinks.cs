using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

/// <summary>
/// The buttons that open the game's community pages: the side menu's and the status window's (the server
/// configuration's page, else the built-in one), and the reward buttons (the configured page only), each completing
/// its reward tutorial in a scene and telling the listeners which button it was.
/// </summary>
public sealed class CommunityPageLinks : ICommunityPages
{
    void ICommunityPages.Open(SocialCommunityType type, string? rewardTutorial) => Open(type, rewardTutorial);

    /// <summary>Opens the page and tells the listeners which button it was; a reward tutorial given is completed first, in a scene.</summary>
    public static void Open(SocialCommunityType type, string? rewardTutorial = null)
    {
        if (rewardTutorial != null && CoreCanvasScene.Get() != null)
        {
            new CompleteTutorialTask(rewardTutorial).Execute();
        }

        WebPageOpener.Open(CommunityPages.Address(type));
        ModelSession.GetPlayerEvents()?.InvokeUIEvent(new SocialButtonClickEventArgs(ButtonSound.Secondary, type));
    }

    public static void OnFacebookClick() => Click(SocialCommunityType.Facebook, "facebook_social_reward_tutorial");

    public static void OnTwitterClick() => Click(SocialCommunityType.Twitter, "twitter_social_reward_tutorial");

    public static void OnInstagramClick() => Click(SocialCommunityType.Instagram, "instagram_social_reward_tutorial");

    public static void OnRedditClick() => Click(SocialCommunityType.Reddit, "reddit_social_reward_tutorial");

    public static void OnDiscordClick() => Click(SocialCommunityType.Discord, "discord_social_reward_tutorial");

    public static void OnTwitchClick() => Click(SocialCommunityType.Twitch, "twitch_social_reward_tutorial");

    /// <summary>
    /// Completes the community's reward tutorial (on every click; the server grants its reward once the
    /// tutorial is done), opens the page and tells the listeners which button it was.
    /// </summary>
    private static void Click(SocialCommunityType communityType, string rewardTutorial)
    {
        if (CoreCanvasScene.Get() != null)
        {
            new CompleteTutorialTask(rewardTutorial).Execute();
        }

        WebPageOpener.Open(SocialCommunityUtils.GetSocialLink(communityType));
        ModelSession.GetPlayerEvents()?.InvokeUIEvent(new SocialButtonClickEventArgs(ButtonSound.Secondary, communityType));
    }
}
