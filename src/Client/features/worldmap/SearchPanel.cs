using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The world map's search window content.</summary>
public class SearchPanel : ZorvikContentPanel
{
    /// <summary>How many times the search was prepared to be shown.</summary>
    public int initCount { get; private set; }

    public virtual void Init() => initCount++;

    public override void SetHeader()
    {
    }
}
