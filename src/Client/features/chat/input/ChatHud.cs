using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The HUD's chat container: it holds the collapsed chat line, made once on first need.</summary>
public class ChatHud : Component, IHudElement
{
    public Blueprint<ChatCollapsedPanel>? collapsedChatBlueprint;

    private ChatCollapsedPanel? collapsedChatInstance;

    public ChatCollapsedPanel? CollapsedChat => IsAlive(collapsedChatInstance) ? collapsedChatInstance : null;

    /// <summary>The collapsed chat line, made from its blueprint the first time; none without a blueprint.</summary>
    public ChatCollapsedPanel? EnsureCollapsedChatPanel()
    {
        if (CollapsedChat is { } made)
        {
            return made;
        }

        if (collapsedChatBlueprint == null)
        {
            return null;
        }

        collapsedChatInstance = collapsedChatBlueprint.Instantiate(SceneObject);
        collapsedChatInstance.SceneObject.SetActive(true);
        return collapsedChatInstance;
    }

    /// <summary>Puts the container back to its collapsed state, which the HUD's chat menu lays out.</summary>
    public void Restore(bool animate) => ChatManager.Get()?.eventsModule.SetHudState(ChatHudState.Collapsed);

    /// <summary>The container's rectangle, which the HUD's chat menu sizes for each state.</summary>
    public RectTransform? Rect => SceneObject.GetComponent<RectTransform>();

    public void Hide() => SceneObject.SetActive(false);

    public void Display() => SceneObject.SetActive(true);

    public void Reload()
    {
    }
}
