/*
 * Shows whose march this is and what it is meant to do, with a button to its troops. SetSelection
 * writes the owner and intent texts and keeps the march, which OnInfoClick later hands to the
 * troop panel. Build binds the button to that handler, and SetSelection decides for each march
 * whether the button is visible.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The block of a march: its owner's tagged name and what it is for; the owner alone has the info button.</summary>
public sealed class WorldMapMarchInfoHeader : Component
{
    public const string NoIntent = "-";

    public static readonly Blueprint<WorldMapMarchInfoHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Info Header", Build);

    public RichLabel? ownerNameText { get; private set; }

    public Label? marchIntentText { get; private set; }

    public Button? infoButton { get; private set; }

    public March? march { get; private set; }

    public void SetSelection(March shown)
    {
        march = shown;
        Player? owner = shown.Owner;
        // The tag on the alliance object is preferred, with the one kept on the player as the
        // fallback. It stays null for a missing owner or one without an alliance.
        string? tag = owner?.HasAlliance() == true ? owner.NetworkAlliance?.Tag ?? owner.GetAllianceTag() : null;
        // There are three outcomes: empty text without an owner, the tagged form when a tag is
        // known, and otherwise the bare name, passed through ForRichText because it goes into a
        // rich label.
        ownerNameText!.Text = owner == null ? string.Empty
            : tag != null ? InfoParts.Tagged(owner.GetAllianceUid(), tag, owner.GetDisplayName()) : PlayerText.ForRichText(owner.GetDisplayName());
        string title = MarchLocalization.GetMarchIntentTitle(shown);
        // An empty title shows as a dash. Upper-casing by the invariant culture keeps the result
        // independent of the device's language.
        marchIntentText!.Text = title.Length == 0 ? NoIntent : title.ToUpperInvariant();
        infoButton!.SceneObject.SetActive(shown.IsOwnedByCurrentPlayer());
    }

    /// <summary>Opens the troops the march carries.</summary>
    public void OnInfoClick()
    {
        // Without a selected march or an available panel the click does nothing.
        if (march == null || WindowFactory.Instance?.GetMarchTroopInfoPanel() is not { } result)
        {
            return;
        }

        (result.contentPanel as Troops.MarchTroopInfoPanel)?.Init(march);
        // The panel's content has received the march by now, so the window opens with it in place.
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    private static WorldMapMarchInfoHeader Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        WorldMapMarchInfoHeader header = root.AddComponent<WorldMapMarchInfoHeader>();
        RectTransform row = WindowParts.Row("Owner Row", rect, 8f, TextAnchor.MiddleLeft);
        header.ownerNameText = InfoParts.RichLine(row, "Owner");
        header.infoButton = WindowParts.Button(row, "i", ButtonSkinType.ActionSquare, ButtonScaleType.Small, "Info Button");
        header.infoButton.OnClick.AddListener(header.OnInfoClick);
        header.marchIntentText = InfoParts.Line(rect, "Intent", title: true);
        return header;
    }
}
