using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The battle pass window's content, on one pass or on none.</summary>
public class BattlePassPanel : ZorvikContentPanel
{
    /// <summary>The pass the panel was last prepared on; 0 for none, null before it was prepared.</summary>
    public long? shownPass { get; private set; }

    public virtual void Init() => shownPass = 0;

    public virtual void Init(long battlePassUid) => shownPass = battlePassUid;

    public override void SetHeader()
    {
    }
}
