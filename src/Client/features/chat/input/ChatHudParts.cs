using System.Numerics;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The chat's parts of the HUD frame as the layouts ask for them.</summary>
public sealed class ChatHudParts : IHudChat
{
    public IHudChatInput MakeDesktopInput(SceneObject root, float bottom)
    {
        ChatBaseInputPanel input = PCChatInputPanel.Blueprint.Instantiate(root);
        input.SceneObject.EnsureRectTransform().Centre(new Vector2(0.5f, 0f), ChatBaseInputPanel.PanelSize,
            new Vector2(0f, bottom + (ChatBaseInputPanel.PanelSize.Y / 2f)));
        return input;
    }
}
