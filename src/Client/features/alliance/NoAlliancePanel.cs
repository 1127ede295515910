using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance;

/// <summary>The content for a player without an alliance: the recommended alliances and the search.</summary>
public class NoAlliancePanel : ZorvikContentPanel
{
    /// <summary>Whether the panel was set to show the recommended alliances.</summary>
    public bool showingRecommended { get; private set; }

    public virtual void ShowRecommendedPanel() => showingRecommended = true;

    public override void SetHeader()
    {
    }
}
