using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>The buttons that open the game's community pages (from the server's "social" section) and complete their reward tutorials.</summary>
public static class SocialCommunityUtils
{
    public const string SocialSection = "social";

    public static void OnFacebookClick() => Click(SocialCommunityType.Facebook, "facebook_social_reward_tutorial");

    public static void OnTwitterClick() => Click(SocialCommunityType.Twitter, "twitter_social_reward_tutorial");

    public static void OnInstagramClick() => Click(SocialCommunityType.Instagram, "instagram_social_reward_tutorial");

    public static void OnRedditClick() => Click(SocialCommunityType.Reddit, "reddit_social_reward_tutorial");

    public static void OnDiscordClick() => Click(SocialCommunityType.Discord, "discord_social_reward_tutorial");

    public static void OnTwitchClick() => Click(SocialCommunityType.Twitch, "twitch_social_reward_tutorial");

    /// <summary>The store page of an update has no address in this build.</summary>
    public static void OnUpdateApplicationClick() => LogUtils.LogError("There is no application page to open for an update");

    /// <summary>The configured page of the community; the game has no built-in pages, so without one it is empty.</summary>
    public static string GetSocialLink(SocialCommunityType communityType)
    {
        if (communityType is SocialCommunityType.Messenger or SocialCommunityType.WhatsApp)
        {
            return string.Empty;
        }

        string key = communityType.ToString().ToLowerInvariant();
        string? configured = ModelSession.GetServerConfig()?.GetString(SocialSection, key, null);
        return configured ?? string.Empty;
    }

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

        WebPageOpener.Open(GetSocialLink(communityType));
        ModelSession.GetPlayerEvents()?.InvokeUIEvent(new SocialButtonClickEventArgs(ButtonSound.Secondary, communityType));
    }
}
