/*
 * Builds and drives the rules screen that comes before an invasion or a return. Build makes the
 * tree with the enemy-region header showing and the other one hidden, then Init picks the invasion
 * or the return form, and SetInvadeStyle or SetOrlendarStyle swaps the two headers. The continue
 * button gets no listener here: the opener adds one, and has to add it again after each disable
 * because OnDisable drops them all.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The rules shown before an invasion or a return; the opener binds the continue button.</summary>
public sealed class InvadeRulesPrompt : ZorvikContentPanel
{
    public const string ContentKey = "InvadeRulesPrompt";
    public const string HeaderWarningKey = "return_home_warning_text";
    public const string InvadeHeader = "Invade";
    public const string ReturnHeader = "Return";
    public const string InvadeRulesKey = "invade_rules_text";
    public const string EnemyRegionKey = "enemy_region_header_text";
    public const string PrimaryHeaderKey = "invasion_of_orlendar_header_text";
    public const string ContinueKey = "continue_text";

    /// <summary>The two headers over the warning, the invasion's rules and the continue button.</summary>
    public static readonly Blueprint<InvadeRulesPrompt> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public Button? continueButton { get; set; }

    public Label? headerText { get; set; }

    public SceneObject[] invadingObjects { get; set; } = [];

    public SceneObject? enemyRegionHeader { get; set; }

    public SceneObject? orlendarHeader { get; set; }

    public bool invading { get; private set; }

    // The header is the prompt's own, set by Init.
    public override void SetHeader()
    {
    }

    /// <summary>
    /// Switches the invasion-only nodes on or off and names the window. The header text is set here
    /// because SetHeader does nothing; a window that is not a ZorvikWindow, or no window at all, is
    /// skipped.
    /// </summary>
    public void Init(bool isInvading)
    {
        invading = isInvading;
        foreach (SceneObject node in invadingObjects)
        {
            node.SetActive(isInvading);
        }

        if (!isInvading)
        {
            Set(headerText, Text(HeaderWarningKey));
        }

        (GetWindow() as ZorvikWindow)?.SetHeaderText(isInvading ? InvadeHeader : ReturnHeader, true);
    }

    public void SetOrlendarStyle()
    {
        enemyRegionHeader?.SetActive(false);
        orlendarHeader?.SetActive(true);
    }

    public void SetInvadeStyle()
    {
        enemyRegionHeader?.SetActive(true);
        orlendarHeader?.SetActive(false);
    }

    /// <summary>
    /// Drops the opener's handlers, so that reopening the prompt cannot run the action of an
    /// earlier opening as well as the new one.
    /// </summary>
    protected override void OnDisable() => continueButton?.OnClick.RemoveAllListeners();

    private static InvadeRulesPrompt Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        InvadeRulesPrompt prompt = root.AddComponent<InvadeRulesPrompt>();
        prompt.enemyRegionHeader = WindowParts.Text("Enemy Region Header", rect, Text(EnemyRegionKey), theme.TitleStyle(), TextAnchor.MiddleCenter).SceneObject;
        prompt.orlendarHeader = WindowParts.Text("Orlendar Header", rect, Text(PrimaryHeaderKey), theme.TitleStyle(), TextAnchor.MiddleCenter).SceneObject;
        // Both headers sit in the same column, so one starts hidden; the enemy-region header is
        // the default until a style is chosen.
        prompt.orlendarHeader.SetActive(false);
        prompt.headerText = RealmParts.Body("Header Text", rect);
        Label rules = RealmParts.Body("Invade Rules", rect);
        rules.Text = Text(InvadeRulesKey);
        // Init toggles whatever is in this array, so a node added here shows for an invasion and
        // hides for a return.
        prompt.invadingObjects = [rules.SceneObject];
        RectTransform buttons = WindowParts.Row("Buttons", rect);
        prompt.continueButton = WindowParts.Button(buttons, Text(ContinueKey), ButtonSkinType.Action, name: "Continue Button");
        return prompt;
    }
}
