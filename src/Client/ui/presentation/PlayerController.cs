using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Services;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Presentation;

/// <summary>The game's player controller: it adds the unseen-item handler and, inside the engine, the tutorial.</summary>
public class PlayerController : CorePlayerController
{
    /// <summary>Gear is shown in its own store, so it never counts as a new inventory item.</summary>
    public const string IgnoredItemCategory = "category_gear";

    public PlayerController()
    {
        inventoryItemHandler = new InventoryItemHandler(IgnoredItemCategory);
        adManager = AdManager.Instance;
        if (EngineLoop.Current != null)
        {
            tutorialController = new TutorialController();
        }
    }
}
