using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// The titled groups of a report: rewards as tiles or lines of text under their label. What is made is handed back, so
/// that the window destroys it at its next refresh.
/// </summary>
internal static class NotificationRewardGroups
{
    // A group with nothing in it shows no heading: a collected camp that paid nothing read "Rewards" over an empty row.
    public static void AddGroup(RectTransform parent, IPanelContext? context, string title, IEnumerable<IRewardable> rewardables, List<SceneObject> made)
    {
        if (!rewardables.Any())
        {
            return;
        }

        made.Add(Heading(parent, title));
        RectTransform tiles = WindowParts.Row("Reward Tiles", parent, 8f, TextAnchor.MiddleLeft);
        made.Add(tiles.SceneObject);
        foreach (IRewardable rewardable in rewardables)
        {
            AddTile(tiles, context, rewardable);
        }
    }

    public static void AddLines(RectTransform parent, string title, IEnumerable<string> lines, List<SceneObject> made)
    {
        if (!lines.Any())
        {
            return;
        }

        made.Add(Heading(parent, title));
        foreach (string line in lines)
        {
            made.Add(WindowParts.Text("Reward Line", parent, line, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft).SceneObject);
        }
    }

    /// <summary>One reward shown with its quantity, its details on a click.</summary>
    public static ItemQuantityComponent AddTile(RectTransform parent, IPanelContext? context, IRewardable rewardable)
    {
        ItemQuantityComponent tile = TooltipPanel.RewardBlueprint.Instantiate(parent.SceneObject, BlueprintPlacement.Normalised2D);
        tile.Init(context, rewardable, null, true);
        tile.SceneObject.SetActive(true);
        return tile;
    }

    public static void Clear(List<SceneObject> made)
    {
        made.ForEach(EngineObject.Destroy);
        made.Clear();
    }

    private static SceneObject Heading(RectTransform parent, string title) =>
        WindowParts.Text("Reward Title", parent, title, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft).SceneObject;
}
