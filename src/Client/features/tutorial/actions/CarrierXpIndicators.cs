using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>What the experience window's steps share: the scroll view its rows are brought into view in.</summary>
public static class CarrierXpIndicators
{
    /// <summary>The first scroll view of the experience window, or none when its list does not scroll.</summary>
    public static ScrollRect? ScrollOf(UseCarrierXpPanel panel) =>
        (panel.GetWindow()?.SceneObject ?? panel.SceneObject).GetComponentInChildren<ScrollRect>(true);
}
