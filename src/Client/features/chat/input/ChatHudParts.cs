/*
 * Builds the chat pieces that a HUD layout places: the collapsed strip, the desktop input and a
 * battle's chat line. The strip's ChatHud only receives its two stretched containers and its
 * blueprints here, with the minimised container switched off; the desktop input and the battle
 * line are instantiated at once.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat's parts of the HUD frame as the layouts ask for them, and its line on a battle's layer.</summary>
public sealed class ChatHudParts : IHudChat
{
    public IHudChatStrip MakeStrip(RectTransform container, bool desktop)
    {
        ChatHud chat = container.SceneObject.AddComponent<ChatHud>();
        chat.collapsedChatContainer = UiObjects.Create("Collapsed Chat Container", container, r => r.Stretch()).SceneObject;
        chat.minimisedChatContainer = UiObjects.Create("Minimised Chat Container", container, r => r.Stretch()).SceneObject;
        chat.minimisedChatContainer.SetActive(false);
        chat.minimisedPanelBlueprint = ChatHiddenPanel.Blueprint;
        chat.collapsedChatBlueprint = desktop ? ChatCollapsedPanel.PCBlueprint : ChatCollapsedPanel.Blueprint;
        return chat;
    }

    public IHudChatInput MakeDesktopInput(SceneObject root, float bottom)
    {
        ChatBaseInputPanel input = PCChatInputPanel.Blueprint.Instantiate(root);
        // Half the panel's height is added so that its lower edge, not its middle, sits at bottom:
        // bottom 20 and a height of 100 give an offset of 70.
        input.SceneObject.EnsureRectTransform().Centre(new Vector2(0.5f, 0f), ChatBaseInputPanel.PanelSize,
            new Vector2(0f, bottom + (ChatBaseInputPanel.PanelSize.Y / 2f)));
        return input;
    }

    public Component MakeBattleLine(SceneObject container) => ChatCollapsedPanel.Blueprint.Instantiate(container);
}
