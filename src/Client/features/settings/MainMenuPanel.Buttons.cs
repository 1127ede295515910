using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

// What each entry of the side menu opens; the menu closes as the window opens.
public partial class MainMenuPanel
{
    public const string DailyRewardsContent = "DailyRewardsPanel";

    /// <summary>The daily-rewards window with its days built afresh; nothing opens while the window has no content.</summary>
    public void OnDailyRewardClick()
    {
        if (HasContent(DailyRewardsContent) && WindowFactory.Instance?.GetDailyRewardsWindow() is { } window)
        {
            (window.GetContentPanel() as IReadiedContent)?.Init();
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    /// <summary>The premium shop on its first tab, as a new activity: the market of basic items has no content of its own.</summary>
    public void OnShopClick()
    {
        if (WindowFactory.Instance?.GetPremiumShopPanel() is not { } window || window.GetContentPanel() is not IPremiumShopContent shop)
        {
            return;
        }

        shop.Init(PremiumShopTabType.Packs);
        ActivityManager.NewActivity(window, true);
        ModelSession.GetPlayerEvents()?.InvokeUIEvent(new ButtonClickEventArgs(ButtonSound.Secondary));
    }

    public void OnAccountClick()
    {
        if (WindowFactory.Instance?.GetAccountSettingsWindow() is { } window)
        {
            ActivityManager.Show(window, false);
        }
    }

    /// <summary>The settings window on its general page, shown without animation.</summary>
    public void OnSettingsButtonClicked()
    {
        if (WindowFactory.Instance?.GetSettingsWindow() is not { } made || made.contentPanel is not SettingsPanel panel)
        {
            return;
        }

        panel.ShowGeneralSettings();
        ActivityManager.Show(made.window, false);
    }

    public void OnSupportClick() => SupportUtils.SendSupportRequest();

    public void OnGameGuidesClick()
    {
        if (WindowFactory.Instance?.GetGameGuidesWindow() is { } window)
        {
            ActivityManager.Show(window, true);
        }
    }

    public void OnInstagramClick() => CommunityPageLinks.Open(SocialCommunityType.Instagram);

    public void OnTwitterClick() => CommunityPageLinks.Open(SocialCommunityType.Twitter);

    public void OnYoutubeClick() => CommunityPageLinks.Open(SocialCommunityType.YouTube);

    public void OnFacebookClick() => CommunityPageLinks.Open(SocialCommunityType.Facebook);

    public void OnDiscordClick() => CommunityPageLinks.Open(SocialCommunityType.Discord);

    private static bool HasContent(string content) => WindowFactory.Instance?.GetContentBlueprint(content) != null;
}
