using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The challenges window's content.</summary>
public class ChallengePanel : ZorvikContentPanel
{
    /// <summary>How many times the panel was prepared to be shown.</summary>
    public int initCount { get; private set; }

    /// <summary>Prepares the panel before its window is shown.</summary>
    public virtual void Init() => initCount++;

    public override void SetHeader()
    {
    }
}
