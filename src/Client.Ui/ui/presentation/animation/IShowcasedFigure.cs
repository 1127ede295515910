using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Ui.Presentation.Animation;

/// <summary>
/// A figure that a scene of its own shows up close, as the carrier unlock does: drawn at full quality whatever the
/// graphics setting, walked in by its animator.
/// </summary>
public interface IShowcasedFigure
{
    /// <summary>The animator that walks the figure; null when it has none.</summary>
    Animator? WalkAnimator { get; }

    /// <summary>Draws the figure at full quality, whatever the graphics setting, while <paramref name="enabled"/>.</summary>
    void SetForceHighQuality(bool enabled);
}
