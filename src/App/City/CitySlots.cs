using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.City;

namespace Zorvikar.App.City;

/// <summary>The city view's slot controller: a structure that exists or changed gets its object from the structure controller.</summary>
internal sealed class CitySlots : ISlotController
{
    public void HandleStructureState(Structure structure, bool init) => StructureController.Instance?.HandleStructureState(structure, init);

    // Vanity pieces have no placeholder look yet: they are not shown.
    public void HandleStructureState(VanityStructureInstance vanityStructureInstance, bool init)
    {
    }
}
