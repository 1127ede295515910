using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

// The side menu's column of entries, at the top left, on a framed panel that slides and fades as one.
public partial class MainMenuPanel
{
    public const float SocialButtonSize = 64f;

    // The room between a community button's edge and its pictogram.
    private const float SocialPicturePadding = 12f;

    /// <summary>Makes the panel on <paramref name="rect"/> with its column of entries at the top left.</summary>
    public static MainMenuPanel Build(RectTransform rect)
    {
        MainMenuPanel panel = rect.SceneObject.AddComponent<MainMenuPanel>();
        RectTransform entries = UiObjects.Create("Entries", rect, r => r.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), EntriesOffset, EntriesOffset));
        entries.Pivot = new Vector2(0f, 1f);
        Image frame = entries.SceneObject.AddComponent<Image>();
        frame.Color = UiTheme.Default.Palette.Frame;
        VerticalLayoutGroup column = entries.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        column.Padding = new RectOffset(12, 12, 12, 12);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        // As wide as the battle-pass entry, whatever the daily reward's time says: a column that grew with it ran into
        // the carousels and the HUD's stamina beside it.
        entries.SizeDelta = entries.SizeDelta with { X = MainMenuBattlePassButton.EntrySize.X + 24f };
        ContentSizeFitter fitter = entries.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        panel.InformationPanelTransform = entries;
        panel.InformationPanelGroup = entries.SceneObject.AddComponent<CanvasGroup>();
        panel.InformationPanelXPosition = EntriesOffset.X;

        // The badge sits on the button's corner, so that the time beside it has the rest of the row: "Claim now!" beside
        // a badge of its own wrapped into a tall block.
        RectTransform daily = WindowParts.Row("Daily Reward", entries, 12f, TextAnchor.MiddleLeft);
        panel.dailyRewardButton = WindowParts.Button(daily, LanguageContext.GetScriptText("daily_rewards_title", "Daily reward")!, ButtonSkinType.Action, ButtonScaleType.Small,
            "Daily Reward Button");
        panel.dailyRewardTimeText = WindowParts.Text("Daily Reward Time", daily, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        // The button's label gives the badge its corner: centred on the whole face, its last letter stood under it.
        panel.dailyRewardButton.SceneObject.GetComponent<HorizontalLayoutGroup>()!.Padding =
            new RectOffset(8, (int)(HudButtonBlueprints.BadgeInset + (HudButtonBlueprints.BadgeSize / 2f)) + 4, 0, 0);
        RectTransform badgeSlot = UiObjects.Create("Badge", panel.dailyRewardButton.Transform, r =>
            r.Centre(Vector2.One, new Vector2(HudButtonBlueprints.BadgeSize, HudButtonBlueprints.BadgeSize), new Vector2(-HudButtonBlueprints.BadgeInset, -HudButtonBlueprints.BadgeInset)));
        badgeSlot.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        panel.dailyRewardIndicator = HudButtonBlueprints.Badge.Instantiate<HUDNotification>(badgeSlot.SceneObject, BlueprintPlacement.Normalised2D);
        panel.dailyRewardIndicator.SceneObject.SetActive(false);

        MainMenuBattlePassButton.Blueprint.Instantiate(entries.SceneObject);
        MainMenuRankingsButton.Blueprint.Instantiate(entries.SceneObject);
        panel.shopButton = Entry(entries, "main_menu_shop", "Shop", "Shop");
        panel.accountButton = Entry(entries, "main_menu_account", "Account", "Account");
        panel.settingsButton = Entry(entries, SettingsTag, "Settings", "Settings");
        panel.supportButton = Entry(entries, "main_menu_support", "Support", "Support");
        panel.gameGuidesButton = Entry(entries, "main_menu_game_guides", "Game guides", "Game Guides");

        RectTransform social = WindowParts.Row("Community", entries, 12f);
        panel.instagramButton = Social(social, "Instagram", PictogramPainter.Camera);
        panel.twitterButton = Social(social, "Twitter", PictogramPainter.Megaphone);
        panel.youtubeButton = Social(social, "YouTube", PictogramPainter.Play);
        panel.facebookButton = Social(social, "Facebook", PictogramPainter.People);
        panel.discordButton = Social(social, "Discord", PictogramPainter.SpeechBubble);

        panel.dailyRewardButton.OnClick.AddListener(panel.OnDailyRewardClick);
        panel.shopButton.OnClick.AddListener(panel.OnShopClick);
        panel.accountButton.OnClick.AddListener(panel.OnAccountClick);
        panel.settingsButton.OnClick.AddListener(panel.OnSettingsButtonClicked);
        panel.supportButton.OnClick.AddListener(panel.OnSupportClick);
        panel.gameGuidesButton.OnClick.AddListener(panel.OnGameGuidesClick);
        panel.instagramButton.OnClick.AddListener(panel.OnInstagramClick);
        panel.twitterButton.OnClick.AddListener(panel.OnTwitterClick);
        panel.youtubeButton.OnClick.AddListener(panel.OnYoutubeClick);
        panel.facebookButton.OnClick.AddListener(panel.OnFacebookClick);
        panel.discordButton.OnClick.AddListener(panel.OnDiscordClick);
        return panel;
    }

    private static Button Entry(RectTransform entries, string key, string fallback, string name) =>
        WindowParts.Button(entries, LanguageContext.GetScriptText(key, fallback)!, ButtonSkinType.Primary, name: name);

    // A button showing a pictogram of what the community page is (pictures, videos, posts, a group, a chat): there is
    // no art for the pages, and their initials read as letters where a picture belongs. The five share the row's width.
    private static Button Social(RectTransform row, string name, string pictogram)
    {
        Button button = WindowParts.Button(row, string.Empty, ButtonSkinType.SecondarySquare, ButtonScaleType.Small, name);
        LayoutElement size = button.SceneObject.GetComponent<LayoutElement>() ?? button.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = SocialButtonSize;
        size.FlexibleWidth = 1f;
        Image picture = UiObjects.Create<Image>("Picture", button.Transform, image => image.RectTransform.Stretch(SocialPicturePadding, SocialPicturePadding, SocialPicturePadding, SocialPicturePadding));
        picture.Color = UiTheme.Default.Palette.Ink;
        picture.RaycastTarget = false;
        MarkSprites.ShowPictogram(picture, picture, pictogram);
        return button;
    }
}
