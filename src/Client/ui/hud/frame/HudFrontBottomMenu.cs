using Zorvikar.Client.Data.Events;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The menu at the front bottom, which holds the chat: the chat shows its strip once it is ready and follows its own
/// display switch; the layouts lay the container out for the strip's states and open the chat's window when asked.
/// </summary>
public class HudFrontBottomMenu : HudMenuBase
{
    public RectTransform? chatContainerTransform;

    /// <summary>The chat's strip, made by the chat in the container; none without the chat's entry.</summary>
    public IHudChatStrip? chatContainer;

    private IHudChatStrip? listened;
    private bool destroyed;

    /// <summary>The chat window was asked open or closed; the layouts act on it.</summary>
    public virtual void HandleChatWindowStateEvent(ChatWindowStateEventArgs args)
    {
    }

    /// <summary>The chat container collapsed or expanded; the layouts lay it out.</summary>
    public virtual void HandleChatHudStateEvent(ChatHudStateEventArgs args)
    {
    }

    protected override void Awake()
    {
        listened = chatContainer;
        if (listened != null)
        {
            listened.HudStateChanged += OnChatHudStateEvent;
            listened.WindowStateChanged += OnChatWindowStateEvent;
        }
    }

    protected override void OnDestroy()
    {
        destroyed = true;
        if (listened != null)
        {
            listened.HudStateChanged -= OnChatHudStateEvent;
            listened.WindowStateChanged -= OnChatWindowStateEvent;
            listened = null;
        }
    }

    private void OnChatHudStateEvent(object? sender, ChatHudStateEventArgs args)
    {
        if (!destroyed)
        {
            HandleChatHudStateEvent(args);
        }
    }

    private void OnChatWindowStateEvent(object? sender, ChatWindowStateEventArgs args)
    {
        if (!destroyed)
        {
            HandleChatWindowStateEvent(args);
        }
    }
}
