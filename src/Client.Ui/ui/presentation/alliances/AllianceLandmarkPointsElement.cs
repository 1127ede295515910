/*
 * Shows one landmark as a row, adding rarity stars to the row of the territory points element it
 * derives from. The blueprint runs Build, which makes the row and its star container; Init then
 * fills it, either from a subtype it looks up or from a document given directly. Init loads the
 * picture and leaves the texts and stars to SetupOwnedState, which subclasses can override. Init
 * may run again on the same element, since the old stars are removed before new ones are made.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>A landmark as a source of territory points: its picture and name, its rarity in words and stars, its points.</summary>
public class AllianceLandmarkPointsElement : AllianceTerritoryPointsElement
{
    public const string MissingName = "XX";
    public const string MissingPoints = "XXX";

    /// <summary>
    /// Hides the base class's blueprint of the same name, so which row is built depends on the
    /// class the field is read through.
    /// </summary>
    public static new readonly Blueprint<AllianceLandmarkPointsElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Landmark Points Element", root => Build<AllianceLandmarkPointsElement>(root));

    public RectTransform? rarityElementTransform { get; private set; }

    public LocationMold? locationMold { get; private set; }

    /// <summary>
    /// Without a mold manager the document is null, and the row is still set up with its
    /// placeholders.
    /// </summary>
    public void Init(IPanelContext? panelContext, string landmarkSubtype, Image? starBlueprint) =>
        Init(panelContext, MoldManager.Get()?.GetMold<LocationMold>(landmarkSubtype), starBlueprint);

    public void Init(IPanelContext? panelContext, LocationMold? mold, Image? starBlueprint)
    {
        locationMold = mold;
        // Without a document the icon keeps whatever it showed before.
        if (mold != null)
        {
            SpriteResourceUtils.LoadLocationSprite(this, mold, icon);
        }

        SetupOwnedState(mold, starBlueprint);
    }

    /// <summary>The landmark's name, placeholder points, and its rarity: the document's level, 1 without one.</summary>
    public virtual void SetupOwnedState(LocationMold? mold, Image? starBlueprint)
    {
        // Falls back in steps: the translated name, then the document's subtype, then the
        // placeholder, which is also used when there is no document.
        SetTitle(mold == null ? MissingName : LanguageContext.GetServerLanguageEntry(mold.name) ?? mold.subtype ?? MissingName);
        SetPoints(MissingPoints);
        // Activated on each call, so texts that were switched off on this element show again.
        pointsText?.SceneObject.SetActive(true);
        pointsLabelText?.SceneObject.SetActive(true);
        // The one number drives the text, the colour and the stars: a document of level 4 gives 4
        // to each, a missing document gives 1.
        int rarity = mold?.level ?? 1;
        Color colour = ColorUtils.GetRarityTextColor(rarity);
        LandmarkUIUtils.SetStandardRarityText(worthText, rarity, colour);
        if (rarityElementTransform != null)
        {
            // The children are copied to a list first, so destroying stars cannot disturb the
            // loop. Without this clearing, a second Init would add its stars to the earlier ones.
            foreach (SceneObject star in rarityElementTransform.SceneObject.Children.ToList())
            {
                Destroy(star);
            }
        }

        LandmarkUIUtils.PopulateRarityStars(rarityElementTransform, rarity, colour, starBlueprint);
    }

    /// <summary>Builds the row with an element of kind <typeparamref name="T"/> and the stars at its end.</summary>
    protected static new T Build<T>(SceneObject root)
        where T : AllianceLandmarkPointsElement, new()
    {
        (T element, RectTransform row) = AllianceTerritoryPointsElement.Build<T>(root);
        // Added after the base build has filled the row, which puts the stars last. A subclass
        // must build through this method to get the container that SetupOwnedState fills.
        element.rarityElementTransform = WindowParts.Row("Rarity Stars", row, 4f, TextAnchor.MiddleRight);
        return element;
    }
}
