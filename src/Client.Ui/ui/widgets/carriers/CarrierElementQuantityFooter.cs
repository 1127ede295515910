using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>
/// An opponent of a mission: one icon for every enemy of one kind and level, its count at its foot, or the boss
/// marker in place of the count for a boss.
/// </summary>
public partial class CarrierElementQuantityFooter : CarrierIconElement
{
    public const string QuantityPrefix = "x";

    public SceneObject? iconFooterComponents;
    public SceneObject? quantityContainer;
    public SceneObject? bossContainer;
    public Image? border;
    public TextGraphic? footerText;

    public int listIndex { get; private set; }

    public int carrierCount { get; private set; }

    public bool isBoss { get; private set; }

    public string? CarrierSubtype => Model?.Subtype;

    public int CarrierLevel => Model?.Level ?? 0;

    public void Init(IPanelContext? panelContext, ICarrierElementModel? model, int quantity, int listIndex)
    {
        Init(panelContext, model, displayRank: true);
        this.listIndex = listIndex;
        carrierCount = quantity;
        isBoss = model != null && SharedCarrierBattleUtils.IsBossEnemy(MoldManager.Get()?.GetMold<CarrierMold>(model.Subtype));
        iconFooterComponents?.SetActive(!isBoss);
        quantityContainer?.SetActive(!isBoss);
        bossContainer?.SetActive(isBoss);
        border?.Color = isBoss ? ColorDefines.enemyActorColor : ColorDefines.playerActorColor;
        ShowCount();
    }

    /// <summary>One more enemy of this kind and level.</summary>
    public void AddCarrier()
    {
        carrierCount++;
        ShowCount();
    }

    /// <summary>Loads the carrier's picture again.</summary>
    public void Refresh() => InitCarrier();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        selectButton?.OnClick.RemoveAllListeners();
    }

    private void ShowCount() => footerText?.Text = QuantityPrefix + carrierCount.ToString(CultureInfo.InvariantCulture);
}
