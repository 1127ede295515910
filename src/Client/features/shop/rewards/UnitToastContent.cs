using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>A notice about produced units: its text beside the unit's picture, name and count.</summary>
public sealed record UnitToastContent(string Text, Unit Unit, Action? OnClickAction = null) : IToastContent
{
    // The picture, the longest unit name and a four-figure count, each on one line.
    public const float ItemWidth = 300f;

    public void Decorate(SimpleToast toast)
    {
        ArgumentNullException.ThrowIfNull(toast);
        UnitProductionToastItem item = UnitProductionToastItem.Blueprint.Instantiate(toast.SceneObject);
        item.Init(Unit);
        item.SceneObject.SetActive(true);
        toast.AddLeading((Zorvikar.Engine.Ui.RectTransform)item.Transform, ItemWidth);
    }
}
