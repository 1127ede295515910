using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The objectives window's content, opened on a tab.</summary>
public class ObjectivesPanel : ZorvikContentPanel
{
    /// <summary>The tab the panel was last opened on; none before the first opening.</summary>
    public ObjectivesTabType? shownTab { get; private set; }

    public virtual void Init(ObjectivesTabType tab) => shownTab = tab;

    public override void SetHeader()
    {
    }
}
