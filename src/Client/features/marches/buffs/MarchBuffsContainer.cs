using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The row of buff badges under the carrier slots.</summary>
public sealed class MarchBuffsContainer : ZorvikContentSubComponent
{
    public Blueprint<BuffElement>? buffBlueprint;
    public RectTransform? contentTransform;

    /// <summary>The shown badges in order; none before the first is added.</summary>
    public List<BuffElement>? buffElements { get; private set; }

    public void Init(IPanelContext? panelContext) => SetContext(panelContext);

    public void AddBuff(IBuffElementModel model)
    {
        if (buffBlueprint == null || contentTransform == null)
        {
            LogUtils.LogError("The buff row has no badge blueprint");
            return;
        }

        buffElements ??= [];
        // Blueprint copies are made inactive: an inactive badge takes no room in the row and no pointer.
        BuffElement badge = buffBlueprint.Instantiate(contentTransform.SceneObject);
        badge.SceneObject.SetActive(true);
        badge.Init(context, model);
        buffElements.Add(badge);
    }

    /// <summary>Every badge whose model equals the given one goes.</summary>
    public void RemoveBuff(IBuffElementModel? model)
    {
        if (model == null || buffElements == null)
        {
            return;
        }

        for (int i = buffElements.Count - 1; i >= 0; i--)
        {
            if (model.Equals(buffElements[i].Model))
            {
                EngineUtils.SafeDestroy(buffElements[i]);
                buffElements.RemoveAt(i);
            }
        }
    }

    public void Clear() => EngineUtils.ClearEngineComponentList(buffElements);

    /// <summary>An empty row at the end of the parent's column.</summary>
    public static MarchBuffsContainer Create(RectTransform parent)
    {
        RectTransform content = WindowParts.Row("March Buffs Container", parent, 4f, TextAnchor.MiddleLeft);
        MarchBuffsContainer row = content.SceneObject.AddComponent<MarchBuffsContainer>();
        row.contentTransform = content;
        row.buffBlueprint = BuffElement.Blueprint;
        return row;
    }
}
