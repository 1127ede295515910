/*
 * Lets a member type the invite link of the alliance's chat and sends only the code in it. The
 * blueprint builds the hint, the field and the Save button; Awake then listens to the last two.
 * Each change of the text runs IsInviteLink to enable or disable Save, and a click on Save passes
 * the text through InviteCode to an AllianceEditTextTask, empties the field and steps back.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// The alliance's outside chat link: a full invite link of the chat service is typed, and only its invite code is kept.
/// </summary>
public sealed class AllianceSocialIntegrationPanel : SteppingBackPanel
{
    /// <summary>
    /// Serves both as the blueprint's name and as the key AllianceSettingsWindows registers it
    /// under, so the two can't drift apart.
    /// </summary>
    public const string ContentKey = "AllianceSocialIntegrationPanel";
    public const string linkDiscordHeaderText = "link_discord_header_text";
    public const float FieldWidth = 900f;

    public static readonly Blueprint<AllianceSocialIntegrationPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 48f, 24f);
        AllianceSocialIntegrationPanel panel = root.AddComponent<AllianceSocialIntegrationPanel>();
        SettingsParts.Line(rect, "Hint", SettingsParts.Text("link_discord_hint", "Paste the invite link of your alliance's chat."));
        panel.discordLinkInput = WindowParts.Field(rect, ClientSettings.ChatInvitePrefix, "Link Input");
        LayoutElement size = panel.discordLinkInput.SceneObject.GetComponent<LayoutElement>()!;
        // Minimum and preferred width are set to the same value, so the layout has no narrower
        // size to fall back to when space is short.
        size.MinWidth = size.PreferredWidth = FieldWidth;
        RectTransform buttons = WindowParts.Row("Buttons", rect, 24f);
        panel.saveButton = SettingsParts.Button(buttons, "Save Button", "button_save", "Save", ButtonSkinType.Primary);
        return panel;
    });

    public InputField? discordLinkInput { get; set; }

    public FlexibleUIButton? saveButton { get; set; }

    public InputField? InputField => discordLinkInput;

    /// <summary>Whether the text is an invite link of the chat service.</summary>
    public static bool IsInviteLink(string? text) => text?.Trim().StartsWith(ClientSettings.ChatInvitePrefix, StringComparison.Ordinal) == true;

    /// <summary>
    /// The invite code: the text after the last "/", with a query, a fragment and white space cut away (the whole text
    /// when it has no "/").
    /// </summary>
    public static string InviteCode(string text)
    {
        // Takes "host/abc?ref=1" to "abc": the "?" at index 8 cuts the text to "host/abc", and the
        // part after the "/" at index 4 is kept.
        string link = text.Trim();
        int cut = link.IndexOfAny(['?', '#']);
        if (cut >= 0)
        {
            // Must come before the search for the last "/", because a query can hold one too:
            // "host/abc?next=/x" would otherwise give "x".
            link = link[..cut];
        }

        // With no "/" LastIndexOf gives −1, so the slice starts at 0 and a bare code passes
        // through whole.
        return link[(link.LastIndexOf('/') + 1)..].Trim();
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(SettingsParts.Text(linkDiscordHeaderText, "Chat link"), false);

    protected override void Awake()
    {
        base.Awake();
        discordLinkInput?.OnValueChanged.AddListener(OnLinkChanged);
        saveButton?.Button?.OnClick.AddListener(OnSaveClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Save starts disabled on every enabling, until a change of the text brings OnLinkChanged
        // to enable it.
        saveButton?.SetButtonType(ButtonType.Disabled, false);
    }

    /// <summary>
    /// Judges the text afresh on each change, so Save is disabled again once the prefix is broken.
    /// The prefix match is case-sensitive but ignores white space around the text.
    /// </summary>
    private void OnLinkChanged(string text) =>
        saveButton?.SetButtonType(IsInviteLink(text) && Player.GetCurrentPlayer() != null ? ButtonType.Default : ButtonType.Disabled, false);

    private void OnSaveClick()
    {
        string code = InviteCode(discordLinkInput?.Text ?? string.Empty);
        if (!new AllianceEditTextTask(AllianceSetting.Discord, code).Execute())
        {
            LogUtils.LogError("Failed to send new discord link code [" + code + "]");
        }

        // Clears the field without raising OnValueChanged, so OnLinkChanged does not run for it.
        // This and the step back follow a failed send as well as a good one.
        discordLinkInput?.SetTextWithoutNotify(string.Empty);
        ActivityManager.Back(false);
    }
}
