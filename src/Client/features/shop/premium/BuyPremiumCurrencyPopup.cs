using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The popup that says the premium currency is missing and leads to its tab of the premium shop.</summary>
public class BuyPremiumCurrencyPopup : ZorvikContentPanel
{
    /// <summary>The content key the window factory makes the premium currency popup's panel from.</summary>
    public const string ContentKey = "BuyPremiumCurrencyPopup";

    public const string missingPremiumCurrencyUpper = "missing_premium_currency_upper";

    /// <summary>The container centred in the popup, made at the first <see cref="Init"/>.</summary>
    public static readonly Blueprint<BuyPremiumCurrencyPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        WindowParts.PaddedColumn(root, 24f, 12f);
        return root.AddComponent<BuyPremiumCurrencyPopup>();
    });

    public Blueprint<BuyPremiumCurrencyContainer> displayPanelBlueprint { get; set; } = BuyPremiumCurrencyContainer.Blueprint;

    public BuyPremiumCurrencyContainer? buyVuveRazevidiContainer { get; private set; }

    /// <summary>Makes the container the first time and hands it the popup's context each time.</summary>
    public virtual void Init()
    {
        if (buyVuveRazevidiContainer == null)
        {
            buyVuveRazevidiContainer = displayPanelBlueprint.Instantiate(SceneObject);
            buyVuveRazevidiContainer.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            buyVuveRazevidiContainer.Transform.LocalScale = System.Numerics.Vector3.One;
            buyVuveRazevidiContainer.SceneObject.SetActive(true);
        }

        buyVuveRazevidiContainer.SetContext(Context);
    }

    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(missingPremiumCurrencyUpper, "NOT ENOUGH VUVE RAZEVIDI"), true);
}
