using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Chat;

/// <summary>
/// The chat's strip along the HUD's bottom as the front-bottom menu holds it: the chat makes it; the menu makes its
/// collapsed line once the chat shows, restores it and switches it on and off with the chat's display.
/// </summary>
public interface IHudChatStrip : IHudElement
{
    SceneObject SceneObject { get; }

    /// <summary>Makes the collapsed chat line the first time; nothing when it is made.</summary>
    void MakeCollapsedLine();

    /// <summary>Unfolds the strip from its tab.</summary>
    void Restore(bool animate);
}
