using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The city grid view's listener: told that a structure or a placed vanity structure exists or changed.</summary>
public interface ISlotController
{
    /// <param name="init">True at the city scene's start, when the view builds what it shows.</param>
    void HandleStructureState(Structure structure, bool init);

    void HandleStructureState(VanityStructureInstance vanityStructureInstance, bool init);

    /// <summary>The game scene has started and its cities are set up.</summary>
    void Init()
    {
    }
}
