using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A frame around an item picture with its quantity; it shows what it is given on the picture inside.</summary>
public sealed class ItemQuantityBorderComponent : Component
{
    public ItemQuantityComponent? itemQuantityComponent { get; set; }

    public Image? borderPlus { get; set; }

    public void Init(IPanelContext? context, IRewardable? data, Action? action, bool interactable) =>
        itemQuantityComponent?.Init(context, data, action, interactable);
}
