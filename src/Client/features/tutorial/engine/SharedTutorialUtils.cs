using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>What the tutorial actions share: the panel they wait for, their own indicator's press, a document's parameter.</summary>
public static class SharedTutorialUtils
{
    /// <summary>The content panel of the current activity's top window; none without one.</summary>
    public static ContentPanel? GetActivePanel() => ActivityUtils.GetActivePanel();

    public static ContentPanel? GetActivePanel(IActivity? activity) => ActivityUtils.GetActivePanel(activity);

    public static T? GetActivePanel<T>()
        where T : ContentPanel => ActivityUtils.GetActivePanel<T>();

    public static T? GetActivePanel<T>(IActivity? activity)
        where T : ContentPanel => ActivityUtils.GetActivePanel<T>(activity);

    public static bool IsActivePanel<T>()
        where T : ContentPanel => ActivityUtils.IsActivePanel<T>();

    /// <summary>Runs the action when the event is the press of the indicator of exactly this substep.</summary>
    public static void StandardOnTutorialEvent(object? sender, EventArgs e, ClientTutorialSubstep step, Action action)
    {
        if (e is TutorialIndicatorEventArgs { eventType: TutorialEventType.TutorialUIIndicator } indicator
            && ReferenceEquals(indicator.substep, step)
            && indicator.indicatorEventType == TutorialIndicatorEventType.IndicatorPressed)
        {
            action();
        }
    }

    /// <summary>The first parameter whose key is exactly the key; none otherwise.</summary>
    public static KeyValueParamClient? GetParam(string key, TutorialPrerequisiteClient mold) => Find(key, mold.parameters);

    public static KeyValueParamClient? GetParam(string key, TutorialStepValidationClient mold) => Find(key, mold.parameters);

    private static KeyValueParamClient? Find(string key, KeyValueParamClient?[]? parameters)
    {
        if (parameters == null)
        {
            return null;
        }

        foreach (var parameter in parameters)
        {
            if (parameter != null && string.Equals(parameter.key, key, StringComparison.Ordinal))
            {
                return parameter;
            }
        }

        return null;
    }
}
