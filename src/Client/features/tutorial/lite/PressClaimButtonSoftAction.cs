using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Points at the claim button of the action ring over the abandoned structure; a window change ends the guide.</summary>
public sealed class PressClaimButtonSoftAction(SoftTutorialAction? parent, Structure structure)
    : PressStructureRingSoftAction(parent, structure, CityTileActionType.UpgradeAbandonedStructure);
