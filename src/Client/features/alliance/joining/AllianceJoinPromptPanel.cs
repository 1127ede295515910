/*
 * Offers two ways into an alliance and hands both to the no-alliance window. The blueprint lays
 * out a message over two buttons, and each button calls Open with a flag for the page. Open
 * prepares that page on the NoAlliancePanel before it starts the window as a new activity. Init
 * only records whether the prompt was shown as a tutorial step.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The prompt to join an alliance: its join button opens the recommended alliances, its create button the creation.</summary>
public sealed class AllianceJoinPromptPanel : ZorvikContentPanel, IAllianceJoinPromptContent
{
    /// <summary>
    /// Names the blueprint and is also the key under which AllianceJoiningWindows registers it with
    /// the window factory, so both uses change together.
    /// </summary>
    public const string ContentKey = "AllianceJoinPromptPanel";
    public const string HeaderKey = "alliance_join_prompt_header";

    public static readonly Blueprint<AllianceJoinPromptPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        // The root is stretched over its parent, so the column can centre the message and buttons
        // within the whole area.
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(48, 48, 48, 48);
        column.Spacing = 32f;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        // The column sizes its children, but the next line stops it from stretching them to fill
        // spare space, so they stay together in the middle.
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        AllianceJoinPromptPanel panel = root.AddComponent<AllianceJoinPromptPanel>();
        WindowParts.Message(rect, LanguageContext.GetScriptText("alliance_join_prompt_text", "Allies help each other build, fight and hold territory."), TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 48f);
        panel.joinButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("alliance_join_prompt_join", "Join"), ButtonSkinType.Primary, name: "Join Button");
        panel.createButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("alliance_join_prompt_create", "Create"), ButtonSkinType.Secondary, name: "Create Button");
        // The flag is Open's create argument: false leads to the recommended alliances, true to
        // the creation page.
        panel.joinButton.OnClick.AddListener(() => panel.Open(false));
        panel.createButton.OnClick.AddListener(() => panel.Open(true));
        return panel;
    });

    public Button? joinButton { get; private set; }

    public Button? createButton { get; private set; }

    /// <summary>Whether the prompt was last prepared as a tutorial step; null before it was prepared.</summary>
    public bool? initialisedAsTutorial { get; private set; }

    public void Init(bool isTutorial) => initialisedAsTutorial = isTutorial;

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Join an alliance"), false);

    /// <summary>The no-alliance window in place of the prompt, on the creation or the recommended alliances.</summary>
    public void Open(bool create)
    {
        // Both the window and its content must be there and the content must be a NoAlliancePanel;
        // otherwise the click does nothing and the prompt stays.
        if (WindowFactory.Instance?.GetNoAllianceWindow() is not { } result || result.contentPanel is not NoAlliancePanel panel)
        {
            return;
        }

        // The page is chosen before the activity starts, so the window opens on it directly.
        if (create)
        {
            panel.ShowCreatePanel();
        }
        else
        {
            panel.ShowRecommendedPanel();
        }

        ActivityManager.NewActivity(result.window, true);
    }
}
