using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The desktop strip's expand button: it grows or shrinks the HUD's chat area, its arrow turned over while the area is
/// grown. The window button beside it is the strip's own expand button, which opens the chat window in every layout.
/// </summary>
public class PCChatExpandButtonsPanel : Component
{
    public EventButton? expandButton;

    private ChatManager? chat;

    protected override void Awake()
    {
        expandButton?.onClick.AddListener(OnExpandClick);
        chat = ChatManager.Get();
        if (chat != null)
        {
            chat.Events.ChatHudStateEvent += OnHudState;
        }
    }

    protected override void OnDestroy()
    {
        expandButton?.onClick.RemoveListener(OnExpandClick);
        if (chat != null)
        {
            chat.Events.ChatHudStateEvent -= OnHudState;
            chat = null;
        }
    }

    private void OnExpandClick()
    {
        ChatHudState now = ChatManager.Get()?.HudState ?? ChatHudState.Collapsed;
        ChatManager.FireHudState(this, now == ChatHudState.Collapsed ? ChatHudState.Expanded : ChatHudState.Collapsed);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    private void OnHudState(object? sender, ChatHudStateEventArgs args)
    {
        if (!IsDestroyed && expandButton != null)
        {
            expandButton.Transform.LocalRotation = args.newState == ChatHudState.Expanded ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) : Quaternion.Identity;
        }
    }
}
