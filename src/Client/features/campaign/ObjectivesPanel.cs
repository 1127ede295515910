using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The objectives window's content, opened on one of its tabs.</summary>
public class ObjectivesPanel : ZorvikContentPanel
{
    public ObjectivesTabType? shownTab { get; private set; }

    public virtual void Init(ObjectivesTabType tab) => shownTab = tab;

    public override void SetHeader()
    {
    }
}
