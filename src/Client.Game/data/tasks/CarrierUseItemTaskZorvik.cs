/*
 * Adds no behaviour to the experience item use it derives from: the constructor passes its
 * arguments on unchanged, and both overrides call straight through to the base, leaving checks and
 * reply handling there.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The game's carrier item use; it behaves as its base.</summary>
public class CarrierUseItemTaskZorvik : CarrierItemUseTask
{
    public CarrierUseItemTaskZorvik(string? itemSubtype, int quantity, Carrier? carrier, ActionType itemAction, ActionLocation location)
        : base(itemSubtype, quantity, carrier, itemAction, location)
    {
    }

    public override bool Validate() => base.Validate();

    protected override void OnRequestReceived(NetCommandRequest request) => base.OnRequestReceived(request);
}
