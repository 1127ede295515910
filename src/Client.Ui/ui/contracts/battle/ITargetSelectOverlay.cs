using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.Battle;

/// <summary>The overlay under the main camera that dims the scene while a figure picks or aims at its targets.</summary>
public interface ITargetSelectOverlay
{
    /// <summary>Fades the overlay in to <paramref name="color"/>, or out, over <paramref name="time"/> seconds.</summary>
    void Toggle(bool enabled, Color color, float time);
}
