/*
 * Fills the chat strip with a clickable caption for when no private conversation is chosen. Build
 * lays a transparent face, the caption and the button over the whole root; a click then asks
 * ChatManager for the open window and plays the toggle sound if a sound service is found.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// What the strip shows in the private-message room while no conversation is chosen: a line asking the player to
/// open one, which opens the chat window where conversations are chosen.
/// </summary>
public class PCChatCollapsedNoConversationPanel : Component
{
    public const string TextKey = "chat_collapsed_no_conversation";
    public const string TextFallback = "Open the chat to start a conversation";

    public static readonly Blueprint<PCChatCollapsedNoConversationPanel> Blueprint =
        Zorvikar.Engine.Blueprints.Blueprint.Create("No Conversation", root => Build(root, UiTheme.Default));

    public EventButton? button;

    public static PCChatCollapsedNoConversationPanel Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        Image face = root.AddComponent<Image>();
        // Zero alpha keeps the strip's look unchanged while the face still covers the whole
        // stretched root, not just the caption.
        face.Color = theme.Palette.Backdrop with { A = 0f };
        // The fallback is given twice because the lookup's result can be null even with a fallback
        // passed in; the caption then still has text.
        ChatCollapsedPanel.CentredCaption(rect, "Label", theme).Text = LanguageContext.GetScriptText(TextKey, TextFallback) ?? TextFallback;
        PCChatCollapsedNoConversationPanel panel = root.AddComponent<PCChatCollapsedNoConversationPanel>();
        panel.button = root.AddComponent<EventButton>();
        return panel;
    }

    protected override void Awake() => button?.onClick.AddListener(OnClick);

    /// <summary>
    /// Takes off the same method that Awake added, so the button keeps no reference to a destroyed
    /// panel.
    /// </summary>
    protected override void OnDestroy() => button?.onClick.RemoveListener(OnClick);

    private void OnClick()
    {
        ChatManager.FireWindowState(this, ChatWindowState.WindowOpen);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }
}
