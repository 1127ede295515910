using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// What the city's status buttons and labels were last placed against: the engine's placement version, and the
/// structures, crystals, action panel and HUD handed to the placing. While all of it holds, placing again would move
/// nothing, since the placing starts each button and plate from its own place and reads nothing it writes.
/// </summary>
internal sealed class LabelPlacementKey
{
    private readonly List<StructureInstance> instances = [];
    private readonly List<CityCrystal> crystals = [];
    private long version;
    private bool known;
    private bool hadCrystals;
    private CityViewActionsPanel? panel;
    private IHudCover? hud;

    public bool Holds(long placementVersion, IReadOnlyList<StructureInstance> placed, IReadOnlyList<CityCrystal>? onGround, CityViewActionsPanel? actionsPanel, IHudCover? cover) =>
        known && version == placementVersion && ReferenceEquals(panel, actionsPanel) && ReferenceEquals(hud, cover)
        && hadCrystals == (onGround != null) && Same(instances, placed) && (onGround == null || Same(crystals, onGround));

    public void Keep(long placementVersion, IReadOnlyList<StructureInstance> placed, IReadOnlyList<CityCrystal>? onGround, CityViewActionsPanel? actionsPanel, IHudCover? cover)
    {
        version = placementVersion;
        panel = actionsPanel;
        hud = cover;
        hadCrystals = onGround != null;
        instances.Clear();
        instances.AddRange(placed);
        crystals.Clear();
        if (onGround != null)
        {
            crystals.AddRange(onGround);
        }

        known = true;
    }

    /// <summary>Makes the next placing run whatever holds.</summary>
    public void Forget() => known = false;

    private static bool Same<T>(List<T> kept, IReadOnlyList<T> now)
        where T : class
    {
        if (kept.Count != now.Count)
        {
            return false;
        }

        for (int i = 0; i < kept.Count; i++)
        {
            if (!ReferenceEquals(kept[i], now[i]))
            {
                return false;
            }
        }

        return true;
    }
}
