using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Marches;

public sealed partial class MarchLoadoutPanel
{
    /// <summary>The bar has four formation slots, as many as the save popups offer.</summary>
    public const int SlotCount = 4;

    /// <summary>The slot buttons in slot order, then the save button.</summary>
    public static readonly Blueprint<MarchLoadoutPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Loadout Panel", Build);

    private static MarchLoadoutPanel Build(SceneObject root) => BuildStrip<MarchLoadoutPanel>(root, SlotCount);
}
