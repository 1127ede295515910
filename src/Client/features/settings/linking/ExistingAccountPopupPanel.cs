/*
 * Puts two accounts side by side and passes the player's decision on as an account event. Build
 * creates the description, the two Side columns and the spinner; Init fills them and opens the
 * choice. A click goes through Choose, which locks the buttons, raises the event and goes back;
 * removing the panel without a click raises Register instead. Both paths share the chosen flag,
 * which limits them to one event for each Init.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// The popup shown when an outside account the player signs in with already belongs to another player: the linked
/// player beside the current one, by name, power, headquarters level and portrait. Restoring moves this device to the
/// linked player; linking moves the outside account to the current one. The choice goes to the waiting linker as an
/// account event; closing without one tells it that the attempt was given up.
/// </summary>
public class ExistingAccountPopupPanel : ZorvikContentPanel, IExistingAccountPanel
{
    public const string ContentKey = "ExistingAccountPopupPanel";
    public const string existingAccountPopupHeader = "settings_existing_account_header";
    public const string existingAccountDescription = "settings_existing_account_description";
    public const string hqLevel = "settings_account_hq_level";
    public const float PortraitSize = 120f;
    public const float SideWidth = 360f;

    public static readonly Blueprint<ExistingAccountPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    /// <summary>
    /// True once the event for the current Init has been raised; Choose and OnPanelActivityRemove
    /// both test it first and set it before raising.
    /// </summary>
    private bool chosen;

    public Label? descriptionText { get; private set; }

    public Image? loadingSpinner { get; private set; }

    public Side? linked { get; private set; }

    public Side? current { get; private set; }

    public Player? currentPlayer { get; private set; }

    public string? thirdPartyCode { get; private set; }

    public SocialLinkType socialType { get; private set; }

    /// <summary>Fills both sides; the buttons are usable again and the spinner hidden.</summary>
    public void Init(Player? currentPlayer, string? thirdPartyCode, string? playerName, long playerPower, int headquartersLevel, int playerIcon, SocialLinkType socialType)
    {
        this.currentPlayer = currentPlayer;
        this.thirdPartyCode = thirdPartyCode;
        this.socialType = socialType;
        // Cleared on every fill, since a popup used again would otherwise ignore its buttons and
        // raise nothing on removal.
        chosen = false;
        descriptionText!.Text = Format(existingAccountDescription, "This {0} account already belongs to another player. Which one should this device play?", SocialUtils.GetSocialName(socialType));
        // The linked side shows the values passed in, while the other side is worked out from the
        // Player object itself.
        linked!.Fill(this, Player.GetDisplayName(playerName), playerPower, headquartersLevel, playerIcon);
        // Without a current player the name is null and power, level and portrait number are 0; a
        // player without a home also shows level 0.
        current!.Fill(this, currentPlayer == null ? null : Player.GetDisplayName(currentPlayer.Name),
            currentPlayer == null ? 0 : Zorvikar.Client.Data.Rules.CorePlayerController.CalculatePowerFromPlayer(currentPlayer),
            currentPlayer?.GetHome()?.GetLevel() ?? 0, currentPlayer?.PlayerIcon ?? 0);
        // Undoes the lock that Choose leaves behind when the popup was used before.
        SetChoosing(true);
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(existingAccountPopupHeader, "Account found"), false);

    public void OnRestoreLinkedClick() => Choose(ThirdPartyAction.MoveDevice);

    public void OnLinkCurrentClick() => Choose(ThirdPartyAction.MoveId);

    /// <summary>
    /// After a button press chosen is already true, so the removal that follows going back adds no
    /// second event.
    /// </summary>
    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        if (!chosen)
        {
            // No choice: the waiting linker ends its attempt instead of waiting for one that never comes.
            chosen = true;
            // Register stands for no choice here. The buttons send only MoveDevice or MoveId, so a
            // listener can tell giving up from either answer.
            Raise(ThirdPartyAction.Register);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The button under the linked account restores that account, and the one under the current
        // account links to it; swapping the two would reverse the outcome. OnDisable removes the
        // same pair.
        linked?.button?.OnClick.AddListener(OnRestoreLinkedClick);
        current?.button?.OnClick.AddListener(OnLinkCurrentClick);
    }

    protected override void OnDisable()
    {
        linked?.button?.OnClick.RemoveListener(OnRestoreLinkedClick);
        current?.button?.OnClick.RemoveListener(OnLinkCurrentClick);
        base.OnDisable();
    }

    /// <summary>
    /// Falls back to the given text when the lookup returns null. With the fallback "HQ {0}" and
    /// the value 12 the result is "HQ 12"; a translation naming a placeholder beyond the values
    /// passed makes string.Format throw.
    /// </summary>
    private static string Format(string key, string fallback, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, LanguageContext.GetScriptText(key, fallback) ?? fallback, values);

    private void Choose(ThirdPartyAction action)
    {
        // A second click, on either button, is dropped here, so the first answer stands.
        if (chosen)
        {
            return;
        }

        FrameworkLogger.Message("AccountsPanel [action=" + action + ", socialType=" + socialType + "]");
        // Must come before Back: if the removal ran with chosen still false, it would raise
        // Register on top of the player's answer.
        chosen = true;
        SetChoosing(false);
        Raise(action);
        ActivityManager.Back(true);
    }

    /// <summary>
    /// Sends the player, account type and code exactly as Init stored them, with only the action
    /// differing between the callers.
    /// </summary>
    private void Raise(ThirdPartyAction action) =>
        CorePlayerEvents.FireAccountEvent(new AccountEventExistingPlayerArgs(currentPlayer, socialType, thirdPartyCode, action));

    /// <summary>
    /// Buttons and spinner are opposites: true makes both buttons clickable and hides the spinner,
    /// false locks them and shows it.
    /// </summary>
    private void SetChoosing(bool choosing)
    {
        linked!.button!.Interactable = choosing;
        current!.button!.Interactable = choosing;
        loadingSpinner!.SceneObject.SetActive(!choosing);
    }

    /// <summary>
    /// Init and SetChoosing use these parts without null checks, so each has to be assigned before
    /// the popup is returned.
    /// </summary>
    private static ExistingAccountPopupPanel Build(SceneObject root)
    {
        RectTransform rect = SettingsPages.PopupColumn(root, 900f);
        ExistingAccountPopupPanel popup = root.AddComponent<ExistingAccountPopupPanel>();
        popup.descriptionText = WindowParts.Text("Description", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        RectTransform sides = WindowParts.Row("Accounts", rect, spacing: 48f);
        popup.linked = Side.Build(sides, "Linked", LanguageContext.GetScriptText("settings_existing_account_restore", "Restore")!);
        popup.current = Side.Build(sides, "Current", LanguageContext.GetScriptText("settings_existing_account_link", "Link")!);
        popup.loadingSpinner = UiObjects.Create("Spinner", rect, r => r.SizeDelta = new System.Numerics.Vector2(48f, 48f)).SceneObject.AddComponent<Image>();
        popup.loadingSpinner.Color = UiTheme.Default.Palette.Accent;
        popup.loadingSpinner.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 48f;
        return popup;
    }

    /// <summary>One account's column: portrait, name, power, headquarters level and its button.</summary>
    public sealed class Side
    {
        public Image? avatar { get; private init; }

        public Label? nameText { get; private init; }

        public Label? powerText { get; private init; }

        public Label? hqText { get; private init; }

        public Button? button { get; private init; }

        /// <summary>The portrait number last asked for.</summary>
        public int icon { get; private set; }

        internal static Side Build(RectTransform parent, string name, string buttonText)
        {
            RectTransform column = WindowParts.Column(name, parent, 8f);
            VerticalLayoutGroup stack = column.SceneObject.GetComponent<VerticalLayoutGroup>()!;
            stack.ChildAlignment = TextAnchor.UpperCenter;
            // Children keep their own width; forced expansion could stretch the 120-wide portrait
            // across the 360-wide column.
            stack.ChildForceExpandWidth = false;
            // Reuses a layout element the column already has and adds one only when there is none.
            LayoutElement width = column.SceneObject.GetComponent<LayoutElement>() ?? column.SceneObject.AddComponent<LayoutElement>();
            // Equal minimum and preferred widths with no flexible share keep both columns the same
            // size however long a name is: 360 + 48 + 360 = 768 with the row's spacing.
            width.MinWidth = width.PreferredWidth = SideWidth;
            width.FlexibleWidth = 0f;
            RectTransform portrait = UiObjects.Create("Avatar", column, _ => { });
            LayoutElement size = portrait.SceneObject.AddComponent<LayoutElement>();
            size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = PortraitSize;
            LabelStyle body = UiTheme.Default.BodyStyle();

            // As when it is filled, the portrait shows once its picture has arrived.
            Image avatar = portrait.SceneObject.AddComponent<Image>();
            avatar.Enabled = false;
            return new Side
            {
                avatar = avatar,
                nameText = WindowParts.Text("Name", column, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleCenter),
                powerText = WindowParts.Text("Power", column, string.Empty, body, TextAnchor.MiddleCenter),
                hqText = WindowParts.Text("HQ", column, string.Empty, body, TextAnchor.MiddleCenter),
                button = WindowParts.Button(column, buttonText, ButtonSkinType.Action, name: "Button"),
            };
        }

        internal void Fill(Component owner, string? name, long power, int headquarters, int portrait)
        {
            // Player names are typed by players: shown as typed, never as markup.
            nameText!.Text = PlayerText.ForRichText(name);
            powerText!.Text = FormatUtils.DisplayShortenedValue(power);
            hqText!.Text = Format(hqLevel, "HQ {0}", headquarters);
            icon = portrait;
            // Hides any earlier portrait while the new one loads; if the load fails, the empty
            // error handler leaves it hidden.
            avatar!.Enabled = false;
            SpriteResourceUtils.LoadPlayerPortraitSprite(owner, portrait, result =>
            {
                // The picture can arrive after the popup is gone, so a destroyed image is left
                // alone, and a result without an asset keeps the portrait hidden.
                if (avatar is { IsDestroyed: false } image && result.Asset is { } sprite)
                {
                    // The sprite is set before the image is enabled, so the earlier picture does
                    // not show again.
                    image.Sprite = sprite;
                    image.Enabled = true;
                }
            }, static _ => { });
        }
    }
}
