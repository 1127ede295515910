using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The item locator's content: where an item the player lacks can be obtained.</summary>
public class LocateItemPanel : ZorvikContentPanel
{
    public string? itemSubtype { get; private set; }

    /// <summary>Lists where the item of <paramref name="subtype"/> can be obtained.</summary>
    public virtual void Init(string? subtype) => itemSubtype = subtype;

    public override void SetHeader()
    {
    }
}
