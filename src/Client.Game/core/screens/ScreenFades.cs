using System.Collections;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Core.Screens;

/// <summary>Fades of canvas groups as routines, so a fade stops with the component that runs it.</summary>
public static class ScreenFades
{
    /// <summary>Moves the group's alpha linearly to the target over the duration (unscaled time), then calls back.</summary>
    public static IEnumerator Fade(CanvasGroup group, float to, float duration, Action? onComplete)
    {
        float from = group.Alpha;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            if (group.IsDestroyed)
            {
                yield break;
            }

            elapsed += Time.UnscaledDeltaTime;
            group.Alpha = from + ((to - from) * Math.Min(1f, elapsed / duration));
        }

        group.Alpha = to;
        onComplete?.Invoke();
    }
}
