/*
 * Builds and fills one row that presents an ability as an icon beside its name and a coloured
 * description. The blueprint lays out the widgets and wires them into the component's fields; Init
 * must then be called on each instance to put an ability into them. Init takes the name from the
 * server language entries and the text from Describe, which uses no instance state and so can be
 * called without a row.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>One ability of the abilities page: its icon, its name, and whether it is the basic attack over what it does.</summary>
public sealed class AbilityTabDescriptionComponent : ZorvikContentSubComponent
{
    /// <summary>
    /// {0} is the kind of ability and {1} its effects on the next line; only the effects take the
    /// colour, as the tag opens after the line break.
    /// </summary>
    public const string DescriptionFormat = "{0}\n<color=#9DBAC0>{1}</color>";
    public const string BasicAttackKey = "basic_attack";
    public const string SpecialAbilityKey = "special_ability";
    public static readonly Vector2 IconSize = new(48f, 48f);

    public static readonly Blueprint<AbilityTabDescriptionComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Ability Tab Description Component", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.UpperLeft;
        // The row sizes its children from their own layout values but does not stretch them, so
        // spare width stays empty instead of widening the icon.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        Image icon = CarrierTabParts.Icon(rect, "Ability Icon", IconSize);
        RectTransform texts = WindowParts.Column("Texts", rect, 2f);
        Label name = CarrierTabParts.Line(texts, "Ability Name");
        RichLabel description = CarrierTabParts.RichLine(texts, "Ability Description");
        AbilityTabDescriptionComponent component = root.AddComponent<AbilityTabDescriptionComponent>();
        component.abilityIcon = icon;
        component.abilityName = name;
        component.abilityDescription = description;
        return component;
    });

    public TextGraphic? abilityName;
    public TextGraphic? abilityDescription;
    public Image? abilityIcon;

    public CarrierAbility? ability { get; private set; }

    public void Init(IPanelContext? panelContext, CarrierAbility shown)
    {
        // The context is set before anything is loaded, so the sprite request below runs with the
        // panel's context already in place.
        SetContext(panelContext);
        ability = shown;
        if (abilityIcon != null)
        {
            SpriteResourceUtils.LoadAbilitySprite(this, shown.Subtype, abilityIcon, AssetTrackers);
        }

        // Falls back in steps: the translated entry, then the raw name, then an empty string, so
        // the label never receives null.
        abilityName?.Text = LanguageContext.GetServerLanguageEntry(shown.Name) ?? shown.Name ?? string.Empty;
        abilityDescription?.Text = Describe(shown);
    }

    /// <summary>Basic attack or special ability, then the cost when there is one and each effect, without bullets.</summary>
    public static string Describe(CarrierAbility shown)
    {
        // The script text is looked up by key, with the English words passed along as the
        // fallback; a null result becomes an empty first line.
        string kind = AbilityUtils.IsBasicAttack(shown.Subtype)
            ? LanguageContext.GetScriptText(BasicAttackKey, "Basic Attack") ?? string.Empty
            : LanguageContext.GetScriptText(SpecialAbilityKey, "Special Ability") ?? string.Empty;
        // Only the format string is parsed for placeholders, so braces inside an ability's own
        // text come through unchanged.
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, DescriptionFormat, kind, AbilityUtils.CreateUnbulletedAbilityDescription(shown));
    }
}
