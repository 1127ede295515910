/*
 * Builds and fills the text block that a turn row shows for one battle actor. The blueprint
 * creates a vertical group with a header label and a lines label and hands both to the component;
 * Init then binds it to an actor, and AddLog and AddLogs append lines under the header. Init must
 * come first, because it clears the lines and stores the actor's id, by which the turn row finds
 * this entry again. The owner decides the alignment: enemy entries sit to the right, others to the
 * left.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.Log;

/// <summary>One fighter's entry in a turn of the battle log: its name and level, then its lines, on its own side.</summary>
public class BattleLogComponent : ZorvikContentSubComponent
{
    public static readonly Blueprint<BattleLogComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Log Entry", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup layout = root.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 2f;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        BattleLogComponent entry = root.AddComponent<BattleLogComponent>();
        entry.layoutGroup = layout;
        entry.headerText = WindowParts.Text("Header", rect, string.Empty, theme.TitleStyle() with { FontSize = theme.TextSizes.Body }, TextAnchor.MiddleLeft);
        entry.logText = WindowParts.Text("Lines", rect, string.Empty, theme.BodyStyle() with { FontSize = theme.TextSizes.Caption }, TextAnchor.MiddleLeft);
        return entry;
    });

    public VerticalLayoutGroup? layoutGroup;
    public Label? headerText;
    public Label? logText;
    public ActorOwner owner;

    public long assignedActorID { get; private set; }

    public void Init(IPanelContext? context, BattleActor actor)
    {
        SetContext(context);
        owner = actor.Owner;
        assignedActorID = actor.Id;
        bool enemy = owner == ActorOwner.Enemy;
        if (layoutGroup is not null)
        {
            layoutGroup.ChildAlignment = enemy ? TextAnchor.UpperRight : TextAnchor.UpperLeft;
        }

        TextAnchor side = enemy ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        if (headerText is not null)
        {
            headerText.Alignment = side;
            headerText.Text = DisplayName(actor) + " [LVL " + SharedTextUtils.ToString(actor.Level) + "]";
        }

        if (logText is not null)
        {
            logText.Alignment = side;
            // Cleared so that the first AddLog call writes its text without a leading line break.
            logText.Text = string.Empty;
        }
    }

    /// <summary>The fighter's name in the player's language, or its name tag where the language has none.</summary>
    public static string DisplayName(BattleActor? actor) => CarrierUtils.GetCarrierName(actor?.Name) ?? actor?.Name ?? string.Empty;

    public void AddLogs(List<string?>? logTexts)
    {
        logTexts?.ForEach(AddLog);
    }

    /// <summary>
    /// Null means there is no line to write and is skipped, so callers can hand over a generator's
    /// null result directly. The break goes in front of a line that follows another: "A" then "B"
    /// gives two rows with no trailing break.
    /// </summary>
    public void AddLog(string? text)
    {
        if (text is null || logText is null)
        {
            return;
        }

        logText.Text = logText.Text.Length == 0 ? text : logText.Text + "\n" + text;
    }
}
