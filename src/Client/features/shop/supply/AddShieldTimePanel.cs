using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The popup that sells shield time for the home city.</summary>
public class AddShieldTimePanel : ZorvikContentPanel
{
    public int initCount { get; private set; }

    public virtual void Init() => initCount++;

    public override void SetHeader()
    {
    }
}
