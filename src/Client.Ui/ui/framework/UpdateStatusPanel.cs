using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The status window's content in two looks: a client update is required (its button opens the update page), or the
/// servers are in maintenance (buttons to the community pages instead). The global window factory holds it in a popup
/// window that the network-state handler opens as an activity of its own; the handler reloads once that activity
/// ends, which the update button does after opening the page.
/// </summary>
public class UpdateStatusPanel : ZorvikContentPanel
{
    public const string ContentKey = "UpdateStatusPanel";

    public const string maintenanceWindowTitle = "status_maintenance_window_title";
    public const string maintenanceTitle = "status_maintenance_title";
    public const string maintenanceContent = "status_maintenance_content";
    public const string updateWindowTitle = "status_update_window_title";
    public const string updateTitle = "status_update_title";
    public const string updateContent = "status_update_content";
    public const string updateButtonText = "status_update_button";
    public const float Width = 1100f;

    /// <summary>The status window's content as it is built, inactive and empty: the two Init operations give its look.</summary>
    public static readonly Blueprint<UpdateStatusPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private Label? title;
    private Label? content;
    private Image? icon;

    public bool IsClientUpdate { get; private set; }

    /// <summary>The status window's title, shown in its window's header.</summary>
    public string? WindowTitle { get; private set; }

    public string? Title => title?.Text;

    public string? Message => content?.Text;

    /// <summary>The icon's look: the update's accent or the maintenance's warning colour (there is no art for either).</summary>
    public Color? IconColor => icon?.Color;

    public SceneObject? buttonPanel { get; private set; }

    public SceneObject? socialPanel { get; private set; }

    public Button? flexibleButton { get; private set; }

    public Button? twitterButton { get; private set; }

    public Button? facebookButton { get; private set; }

    public Button? discordButton { get; private set; }

    /// <summary>A client update is required: the update button, no community buttons.</summary>
    public void InitClientUpdate()
    {
        IsClientUpdate = true;
        Fill(true, UiTheme.Default.Palette.Accent, Text(updateWindowTitle, "Update"), Text(updateTitle, "Update required"),
            Text(updateContent, "A new version of the game is available. Please update to keep playing."));
    }

    /// <summary>The servers are in maintenance: the community buttons, no update button.</summary>
    public void InitMaintenance()
    {
        IsClientUpdate = false;
        Fill(false, UiTheme.Default.Palette.Error, Text(maintenanceWindowTitle, "Status"), Text(maintenanceTitle, "Maintenance"),
            Text(maintenanceContent, "The servers are being maintained. Please try again shortly."));
    }

    /// <summary>Opens the page the new client is downloaded from, and ends the window so that the game loads again.</summary>
    public void OnUpdateClick()
    {
        WebPageOpener.Open(ClientSettings.UpdatePageUrl);
        Close();
    }

    public void OnTwitterClick() => OpenCommunityPage(SocialCommunityType.Twitter, "twitter_social_reward_tutorial");

    public void OnFacebookClick() => OpenCommunityPage(SocialCommunityType.Facebook, "facebook_social_reward_tutorial");

    public void OnDiscordClick() => OpenCommunityPage(SocialCommunityType.Discord, "discord_social_reward_tutorial");

    // The status window also stands where no game scene's window factory gives the side menu's pages (while loading,
    // or a maintenance found before the scene): there the page is opened alone, as outside a scene no reward tutorial
    // is completed either.
    private static void OpenCommunityPage(SocialCommunityType type, string rewardTutorial)
    {
        if (WindowFactory.Instance?.GetEntry<ICommunityPages>() is { } pages)
        {
            pages.Open(type, rewardTutorial);
            return;
        }

        WebPageOpener.Open(CommunityPages.Address(type));
    }

    /// <summary>Ends the status activity, which closes the window.</summary>
    public void Close()
    {
        if (GetWindow() is { } window && ActivityManager.IsCurrentPanelActive(window))
        {
            ActivityManager.Back(false);
        }
    }

    public override void SetHeader()
    {
        if (WindowTitle != null)
        {
            GetWindow()?.SetHeaderText(WindowTitle, false);
        }
    }

    private static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    private static UpdateStatusPanel Build(SceneObject root)
    {
        RectTransform panel = WindowParts.PaddedColumn(root, 32f, 16f);
        var width = root.AddComponent<Zorvikar.Engine.Ui.Layout.LayoutElement>();
        width.MinWidth = width.PreferredWidth = Width;
        UpdateStatusPanel window = root.AddComponent<UpdateStatusPanel>();
        RectTransform iconRow = WindowParts.Row("Icon Row", panel);
        RectTransform iconRect = UiObjects.Create("Icon", iconRow, _ => { });
        var size = iconRect.SceneObject.AddComponent<Zorvikar.Engine.Ui.Layout.LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = 96f;
        window.icon = iconRect.SceneObject.AddComponent<Image>();
        window.title = WindowParts.Title(panel, string.Empty);
        window.content = WindowParts.Message(panel, string.Empty, TextAnchor.MiddleCenter, minHeight: WindowParts.MessageMinHeight);
        RectTransform buttons = WindowParts.Row("Buttons", panel);
        window.buttonPanel = buttons.SceneObject;
        window.flexibleButton = WindowParts.Button(buttons, Text(updateButtonText, "Update"), ButtonSkinType.Action, name: "Update");
        window.flexibleButton.OnClick.AddListener(window.OnUpdateClick);
        RectTransform social = WindowParts.Row("Social", panel);
        window.socialPanel = social.SceneObject;
        window.twitterButton = WindowParts.Button(social, "X", ButtonSkinType.Secondary, name: "Twitter");
        window.facebookButton = WindowParts.Button(social, "Facebook", ButtonSkinType.Secondary, name: "Facebook");
        window.discordButton = WindowParts.Button(social, "Discord", ButtonSkinType.Secondary, name: "Discord");
        window.twitterButton.OnClick.AddListener(window.OnTwitterClick);
        window.facebookButton.OnClick.AddListener(window.OnFacebookClick);
        window.discordButton.OnClick.AddListener(window.OnDiscordClick);
        return window;
    }

    private void Fill(bool update, Color iconColor, string windowText, string titleText, string contentText)
    {
        buttonPanel!.SetActive(update);
        socialPanel!.SetActive(!update);
        icon!.Color = iconColor;
        WindowTitle = windowText;
        SetHeader();
        title!.Text = titleText;
        content!.Text = contentText;
    }
}
