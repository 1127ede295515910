using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The carrier list window's content.</summary>
public class CarrierListPanel : ZorvikContentPanel
{
    /// <summary>How many times the list was prepared to be shown.</summary>
    public int initCount { get; private set; }

    public virtual void Init() => initCount++;

    public override void SetHeader()
    {
    }
}
