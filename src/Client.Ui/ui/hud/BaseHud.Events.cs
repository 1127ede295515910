using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud;

// What the frame hears: the last window closing and the tutorial moving on.
public partial class BaseHud
{
    private ActivityManager? subscribedActivities;
    private CorePlayerEvents? subscribedPlayerEvents;
    // The indicator this HUD placed, which may still wait for a structure when the HUD goes.
    private IOffRailsIndicator? offRailsIndicator;

    /// <summary>The last window closed: the header bar goes back to its city layout.</summary>
    public void OnActivityEnded(IActivity? activity)
    {
        if (HeaderBarInstance is { } header && header.CurrentSetting != HudHeaderBar.SettingType.Base)
        {
            header.SetCurrentSetting(HudHeaderBar.SettingType.Base);
        }
    }

    /// <summary>A tutorial change hides the off-rails indicator; a tutorial that ended lays the HUD out afresh.</summary>
    public void OnTutorialEvent(object? sender, EventArgs args)
    {
        if (args is not TutorialChangeEventArgs change)
        {
            return;
        }

        OffRailsIndicator()?.Hide();
        if (change.changeEventType is TutorialChangeEventType.Completed or TutorialChangeEventType.Skipped)
        {
            AdjustHudForTutorial();
        }
    }

    /// <summary>
    /// Points the off-rails indicator at the home city's highest-level structure of the subtype, at once when it
    /// stands in the scene, else at the first placed structure of that subtype the city adds.
    /// </summary>
    public void ShowStructureOffRailsIndicator(string structureSubtype)
    {
        if (OffRailsIndicator() is { } indicator)
        {
            offRailsIndicator = indicator;
            indicator.ShowAtStructure(structureSubtype);
        }
    }

    /// <summary>The structure type's subtype, for the tutorial tables that name a type.</summary>
    public void ShowStructureOffRailsIndicator(StructureType structureType) =>
        ShowStructureOffRailsIndicator(StructureTypeConverter.Get(structureType));

    private static IOffRailsIndicator? OffRailsIndicator() => WindowFactory.Instance?.GetEntry<IOffRailsIndicator>();

    private void SubscribeFrameEvents()
    {
        subscribedActivities = ActivityManager.GetActivityManager();
        subscribedActivities.LastActivityEnded += OnActivityEnded;
        subscribedPlayerEvents = PlayerEvents.Get();
        if (subscribedPlayerEvents != null)
        {
            subscribedPlayerEvents.TutorialEvent += OnTutorialEvent;
        }
    }

    private void UnsubscribeFrameEvents()
    {
        if (subscribedActivities != null)
        {
            subscribedActivities.LastActivityEnded -= OnActivityEnded;
            subscribedActivities = null;
        }

        if (subscribedPlayerEvents != null)
        {
            subscribedPlayerEvents.TutorialEvent -= OnTutorialEvent;
            subscribedPlayerEvents = null;
        }

        offRailsIndicator?.StopWatching();
        offRailsIndicator = null;
    }
}
