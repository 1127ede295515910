using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance;

/// <summary>The own alliance's window content.</summary>
public class HasAlliancePanel : ZorvikContentPanel
{
    /// <summary>Whether the panel was set to show the alliance's information.</summary>
    public bool showingInformation { get; private set; }

    public virtual void ShowAllianceInformation() => showingInformation = true;

    public override void SetHeader()
    {
    }
}
