using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Chat;

/// <summary>The desktop layout's chat input as the HUD holds it.</summary>
public interface IHudChatInput
{
    SceneObject SceneObject { get; }

    /// <summary>Readies the input with the global asset trackers and switches it on.</summary>
    void Activate();
}
