/*
 * Fills the two halves of the unit popup from blueprints and takes them down again. Init stores
 * the context and the unit, clears the parts of an earlier unit and calls UpdateUI, which creates
 * the unit row under leftTransform and the statistics beside it. A repeated UpdateUI keeps the
 * unit row but builds the statistics anew. Disabling the component destroys both halves, while
 * Build's layout stays for the next Init.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Features.Marches.Details;

/// <summary>What the unit details popup holds: the unit row on the left, its power and non-zero attributes on the right.</summary>
public sealed class DetailedUnitContents : ZorvikContentSubComponent
{
    public const string StatisticsHeader = "unit_statistics_header";

    public static readonly Blueprint<DetailedUnitContents> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Detailed Unit Contents", Build);

    /// <summary>One attribute: its name on the left, its value on the right.</summary>
    public static readonly Blueprint<AttributeComponent> AttributeLineBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Attribute", BuildAttribute);

    /// <summary>
    /// Set by Build; while it is null, UpdateUI returns without creating anything.
    /// </summary>
    public RectTransform? leftTransform { get; private set; }

    public Blueprint<UnitInformationComponent> unitInformationComponentBlueprint { get; set; } = UnitInformationComponent.Blueprint;

    public Blueprint<DetailedUnitInfoContainer> standardVerticalContainerBlueprint { get; set; } = DetailedUnitInfoContainer.Blueprint;

    public Blueprint<AttributeComponent> attributeComponentBlueprint { get; set; } = AttributeLineBlueprint;

    public UnitInformationComponent? unitInformationComponent { get; private set; }

    public DetailedUnitInfoContainer? standardVerticalContainer { get; private set; }

    /// <summary>
    /// Holds the lines of the current statistics container only, so it is cleared whenever that
    /// container is destroyed.
    /// </summary>
    public List<AttributeComponent> attributeLines { get; } = [];

    public Unit? selectedUnit { get; private set; }

    public void Init(IPanelContext? panelContext, Unit unit)
    {
        SetContext(panelContext);
        selectedUnit = unit;
        // Clears the fields as well as the objects, so the UpdateUI that follows creates both
        // halves afresh for the new unit.
        DestroyParts();
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (selectedUnit == null || leftTransform == null)
        {
            return;
        }

        if (unitInformationComponent == null)
        {
            unitInformationComponent = unitInformationComponentBlueprint.Instantiate(leftTransform.SceneObject);
            unitInformationComponent.SceneObject.SetActive(true);
        }

        unitInformationComponent.Init(Context, selectedUnit);
        if (standardVerticalContainer != null)
        {
            // The attribute lines live under this container and go with it, which is why the list
            // is emptied next and each line is created again.
            Destroy(standardVerticalContainer.SceneObject);
        }

        attributeLines.Clear();
        standardVerticalContainer = standardVerticalContainerBlueprint.Instantiate(SceneObject);
        standardVerticalContainer.SceneObject.SetActive(true);
        // This text, the power and the content column are used without a null check, so the
        // container's blueprint has to have set all three.
        standardVerticalContainer.headerText!.Text = LanguageContext.GetScriptLanguageEntry(StatisticsHeader, StatisticsHeader) ?? StatisticsHeader;
        standardVerticalContainer.powerText!.Text = SharedFormatUtils.LargeValueFormat(selectedUnit.Power);
        foreach (Attribute attribute in selectedUnit.GetAttributes())
        {
            // An attribute at exactly 0 gets no line, while a negative one does: values 12, 0 and
            // -3 give two lines.
            if (attribute.Value == 0)
            {
                continue;
            }

            AttributeComponent line = attributeComponentBlueprint.Instantiate(standardVerticalContainer.content!.SceneObject);
            line.SceneObject.SetActive(true);
            if (line.SetAttribute(attribute))
            {
                attributeLines.Add(line);
            }
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The selected unit is kept, so a later UpdateUI can rebuild the parts without another
        // Init.
        DestroyParts();
    }

    private void DestroyParts()
    {
        foreach (Component? part in new Component?[] { unitInformationComponent, standardVerticalContainer })
        {
            if (part != null)
            {
                Destroy(part.SceneObject);
            }
        }

        // Without the reset, UpdateUI would find the old unit row still set and initialise a
        // destroyed component instead of creating a new one.
        unitInformationComponent = null;
        standardVerticalContainer = null;
        attributeLines.Clear();
    }

    private static DetailedUnitContents Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = false;
        DetailedUnitContents contents = root.AddComponent<DetailedUnitContents>();
        // Only the left column is made here; UpdateUI adds the statistics to the root later, so
        // they follow it in the row.
        contents.leftTransform = WindowParts.Column("Left", rect, 8f);
        return contents;
    }

    private static AttributeComponent BuildAttribute(SceneObject root)
    {
        (Label name, Label value) = DetailedUnitInfoContainer.NameAndValue(root);
        AttributeComponent line = root.AddComponent<AttributeComponent>();
        line.attributeName = name;
        line.attributeValue = value;
        return line;
    }
}
