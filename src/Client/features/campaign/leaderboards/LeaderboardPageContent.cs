using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>What both leaderboards pages do with their content node: make it fresh on entry under the panel's content, destroy it on leaving.</summary>
internal static class LeaderboardPageContent
{
    public static UIStateContainer? Make(Blueprint<UIStateContainer>? blueprint, IMultiContentPanel? panel)
    {
        if (blueprint == null || (panel as LeaderboardPanel)?.content is not { } parent)
        {
            return null;
        }

        UIStateContainer made = blueprint.Instantiate(parent.SceneObject);
        made.SceneObject.SetActive(true);
        return made;
    }

    public static void Destroy(UIStateContainer? container)
    {
        if (EngineObject.IsAlive(container))
        {
            EngineObject.Destroy(container.SceneObject);
        }
    }

    /// <summary>The window's header, not animated; an empty text leaves it.</summary>
    public static void SetHeader(IMultiContentPanel? panel, string header)
    {
        if (header.Length > 0)
        {
            (panel as ZorvikContentPanel)?.GetWindow()?.SetHeaderText(header, false);
        }
    }
}
