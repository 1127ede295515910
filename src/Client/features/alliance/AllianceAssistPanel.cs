using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Alliance;

/// <summary>The alliance assistance popup: the members' help requests and items.</summary>
public class AllianceAssistPanel : ZorvikContentPanel
{
    public bool showAssists { get; private set; }

    public bool showItems { get; private set; }

    /// <summary>Whether the assists were last shown animated; null before they were shown.</summary>
    public bool? shownAnimated { get; private set; }

    public virtual void SetContentsType(bool showAssists, bool showItems)
    {
        this.showAssists = showAssists;
        this.showItems = showItems;
    }

    public virtual void ShowAssistAllies(bool animate) => shownAnimated = animate;

    public override void SetHeader()
    {
    }
}
