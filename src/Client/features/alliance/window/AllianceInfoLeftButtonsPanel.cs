using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The information page's store, spoils and quests buttons: the store page, the spoils; the quests button does nothing yet.</summary>
public sealed class AllianceInfoLeftButtonsPanel : Component
{
    public FlexibleUIButton? storeButton { get; set; }

    public FlexibleUIButton? spoilsButton { get; set; }

    public FlexibleUIButton? questButton { get; set; }

    public void OnStoreClick()
    {
        SceneObject.GetComponentInParent<HasAlliancePanel>()?.ShowAllianceStore();
    }

    /// <summary>Opens the spoils and clears their badge's session count.</summary>
    public void OnSpoilsClick()
    {
        Spoils.AllianceSpoilsPanel.Show();
    }

    protected override void Awake()
    {
        storeButton?.Button?.OnClick.AddListener(OnStoreClick);
        spoilsButton?.Button?.OnClick.AddListener(OnSpoilsClick);
    }
}
