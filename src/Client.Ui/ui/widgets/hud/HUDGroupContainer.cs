using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Hud;

/// <summary>A group of rows in the expanded sidebar: a titled header and the rows under it.</summary>
public abstract partial class HUDGroupContainer : Component
{
    public Label? headerText { get; set; }

    public Image? headerBackground { get; set; }

    /// <summary>The blueprint of one row, a timer row or a march row.</summary>
    public Blueprint? sidebarTimerComponent { get; set; }

    public Transform? contentTransform { get; set; }

    public List<SceneObject> spawnedComponents { get; } = [];

    public HudTimerGroup? timerGroup { get; protected set; }

    public void SetTitle(string title)
    {
        if (headerText != null)
        {
            headerText.Text = LanguageContext.GetScriptLanguageEntry(title, null) ?? string.Empty;
        }
    }

    /// <summary>Without a palette the header keeps its authored colour.</summary>
    public void SetHeaderBackgroundColour(bool isActive)
    {
        if (headerBackground != null && ColorUtils.GetPalette() is { } palette)
        {
            headerBackground.Color = (isActive ? palette.primary._20 : palette.tertiary._20).color;
        }
    }

    /// <summary>The rows made so far; it makes none.</summary>
    public List<SceneObject> SpawnComponents() => spawnedComponents;

    public HudTimerGroup? GetHudTimerGroup() => timerGroup;

    /// <summary>A new row from the blueprint under the content, active; none without a blueprint or a parent.</summary>
    protected T? SpawnRow<T>()
        where T : Component
    {
        if (sidebarTimerComponent == null || contentTransform == null)
        {
            return null;
        }

        SceneObject row = EngineUtils.InstantiateFromBlueprint(sidebarTimerComponent, contentTransform);
        row.SetActive(true);
        return row.GetComponent<T>();
    }
}
