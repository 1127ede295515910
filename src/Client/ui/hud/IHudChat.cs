using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The chat's parts that the HUD's layouts put in their frame, made by the chat.</summary>
public interface IHudChat
{
    /// <summary>
    /// Makes the desktop layout's always-present chat input under <paramref name="root"/>, centred along the bottom
    /// with its lower edge <paramref name="bottom"/> above the screen's, inactive until activated.
    /// </summary>
    IHudChatInput MakeDesktopInput(SceneObject root, float bottom);
}
