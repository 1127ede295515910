/*
 * Fills in the search field's placeholder at Start; the search itself is not run here.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The search field of the gift window, with its button.</summary>
public sealed class TradeSearchAllyComponent : Component
{
    public const string searchPlaceholderText = "trade_search_placeholder";

    public FlexibleUIButton? searchButton { get; set; }

    public InputField? searchInput { get; set; }

    protected override void Start()
    {
        // The type test also fails for null, so a missing field or a placeholder that is not a
        // text graphic is skipped.
        if (searchInput?.Placeholder is Zorvikar.Engine.Ui.Text.TextGraphic placeholder)
        {
            placeholder.Text = AllianceHelpParts.Text(searchPlaceholderText, "Search members");
        }
    }
}
