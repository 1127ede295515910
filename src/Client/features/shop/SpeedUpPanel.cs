using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The speed-up window's content for one timed job.</summary>
public class SpeedUpPanel : ZorvikContentPanel
{
    public IBoost? upgradeable { get; private set; }

    public virtual void Init(IBoost? boost) => upgradeable = boost;

    public override void SetHeader()
    {
    }
}
