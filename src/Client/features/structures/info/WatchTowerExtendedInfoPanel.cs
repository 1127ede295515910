using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A content panel without content, which nothing opens.</summary>
public class WatchTowerExtendedInfoPanel : ZorvikContentPanel
{
    public override void SetHeader()
    {
    }
}
