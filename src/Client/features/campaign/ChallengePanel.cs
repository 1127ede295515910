using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The challenges window's panel; its content comes with the challenges.</summary>
public class ChallengePanel : ZorvikContentPanel
{
    public int initCount { get; private set; }

    /// <summary>Prepares the content before the window is shown.</summary>
    public virtual void Init() => initCount++;

    public override void SetHeader()
    {
    }
}
