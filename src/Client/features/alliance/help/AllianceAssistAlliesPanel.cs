/*
 * Lists the help requests the player can answer and keeps the rows and the help-all button in step
 * with alliance events. Fill builds the rows from the alliance's filtered requests; later events
 * add, refresh or clear rows. The button's count is taken from the alliance's requests and not
 * from the rows, so a row that is still being cleared does not distort it. Rows and count use the
 * same valid subtypes, and the two must stay in agreement for the button to match the list.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The other members' requests the player may still answer, one by one or the timer requests all at once.</summary>
public sealed class AllianceAssistAlliesPanel : AllianceAssistPage
{
    public const string AssistAllButton = "alliance_assist_button_assist_all_format";
    public const string EmptyTextKey = "alliance_assist_empty_text";

    /// <summary>
    /// The click listener is attached here, once for each page built. The button starts with an
    /// empty label, which SetAssistAllButton fills in with the count.
    /// </summary>
    public static readonly Blueprint<AllianceAssistPage> Blueprint = AllianceAssistPageParts.Create<AllianceAssistAlliesPanel>("Alliance Assist Allies Page", (page, rect) =>
    {
        RectTransform footer = WindowParts.Row("Footer", rect, 16f, TextAnchor.MiddleRight);
        page.assistAllButton = WindowParts.Button(footer, string.Empty, ButtonSkinType.Primary, ButtonScaleType.Normal, "Assist All Button");
        page.assistAllButton.OnClick.AddListener(page.OnAssistAllClicked);
    });

    public Button? assistAllButton { get; set; }

    public RectTransform? assistScrollViewTransform => rowsTransform;

    /// <summary>The count the help-all button shows: the listed requests that are not item requests.</summary>
    public int assistAllCount { get; private set; }

    /// <summary>
    /// Runs one task for all requests and, if it succeeds, starts clearing the rows it covers.
    /// Without an alliance it does nothing.
    /// </summary>
    public void OnAssistAllClicked()
    {
        if (!TryGetAlliance(out _, out _))
        {
            return;
        }

        // With no requests left to help, the button drops to 0 and no task is run.
        if (SharedAllianceUtils.GetCurrentHelpRequestCount() == 0)
        {
            SetAssistAllButton(0);
            return;
        }

        var task = new AllianceHelpAllTask();
        if (task.Execute())
        {
            SetAssistAllButton(SharedAllianceUtils.GetCurrentHelpRequestCount());
            // The loop runs over a copy, so it can go on even if clearing a row changes the list
            // of rows.
            foreach (AllianceAssistAllyElement row in spawnedAssistObjects.ToArray())
            {
                // Item requests are not counted by the help-all button, so their rows stay; rows
                // already removed are skipped.
                if (!row.IsRemoved && row.Assist?.Subtype != ItemSubtype)
                {
                    row.StartClearComponent();
                }
            }
        }
        else
        {
            LogUtils.LogWarning("Failed to execute Assist All task");
        }

        // Runs after success and failure alike, so the number left on the button comes from the
        // same filter as the rows.
        UpdateAssistAllButton();
    }

    protected override (string Key, string Fallback) EmptyText => (EmptyTextKey, "No one in the alliance is asking for help now.");

    /// <summary>
    /// The old rows are cleared before the alliance is checked, so a player without one is left
    /// with an empty page and a count of 0.
    /// </summary>
    protected override void Fill()
    {
        ClearRows();
        if (!TryGetAlliance(out Player player, out Data.Model.Alliances.Alliance alliance))
        {
            SetAssistAllButton(0);
            return;
        }

        // This must come before the requests are read below, so that what it cleans up gets no
        // row.
        SharedAllianceUtils.CleanupCompletedHelps(player, alliance);
        foreach (AllianceHelpRequest request in new AllianceAssistAllyEnumerable(alliance.GetHelpRequests(), validAssistSubtypes, player))
        {
            AddListedAssist(request);
        }

        UpdateAssistAllButton();
    }

    protected override void HandleAllianceEvent(AllianceEventArgs args)
    {
        if (ClosesOn(args.EventType))
        {
            return;
        }

        switch (args.EventType)
        {
            case AllianceEventType.MemberKicked or AllianceEventType.HelpAll or AllianceEventType.HelpResponseReceived:
                UpdateAllRows();
                break;
            case AllianceEventType.HelpAdded:
                OnHelpAdded(args);
                break;
            // When no row carries the number, the guard fails and no row changes, but the button
            // is still recounted below.
            case AllianceEventType.HelpRemove when args is AllianceNumberEventArgs removed && RowOf(removed.number) is { } row:
                row.UpdateAssistProgress();
                row.StartClearComponent();
                break;
        }

        // Join and HelpSingle have no case in the switch above; when they get this far, a recount
        // is all they cause. The recount also needs a player in an alliance.
        if (args.EventType is AllianceEventType.Join or AllianceEventType.MemberKicked or AllianceEventType.HelpAll or AllianceEventType.HelpSingle
            or AllianceEventType.HelpResponseReceived or AllianceEventType.HelpAdded or AllianceEventType.HelpRemove
            && Player.GetCurrentPlayer() is { } player && player.HasAlliance())
        {
            UpdateAssistAllButton();
        }
    }

    private void OnHelpAdded(AllianceEventArgs args)
    {
        if (args is not AllianceHelpRequestEventArgs added)
        {
            LogUtils.LogError("Can't add help request as event is null.");
            return;
        }

        if (added.Request is not { } request)
        {
            LogUtils.LogError("Can't add help as request is null.");
            return;
        }

        // The second test keeps a request that already has a row from getting another one when its
        // event arrives after Fill has listed it.
        if (AllianceAssistAllyEnumerable.Accepts(request, validAssistSubtypes, Player.GetCurrentPlayer()) && RowOf(request.Id) == null)
        {
            AddListedAssist(request);
        }
    }

    private void AddListedAssist(AllianceHelpRequest request)
    {
        // AddAssist may give no row, and then there is nothing to hook. Otherwise a click on the
        // row recounts, so the button follows single helps too.
        if (AddAssist(request) is { } row)
        {
            row.AssistClicked += UpdateAssistAllButton;
        }
    }

    /// <summary>
    /// Counts afresh each time instead of adjusting the old number: three timer requests and two
    /// item requests give 3. Without an alliance the count is 0, which disables the button.
    /// </summary>
    private void UpdateAssistAllButton()
    {
        int count = 0;
        if (TryGetAlliance(out Player player, out Data.Model.Alliances.Alliance alliance))
        {
            foreach (AllianceHelpRequest request in new AllianceAssistAllyEnumerable(alliance.GetHelpRequests(), validAssistSubtypes, player))
            {
                count += request.Subtype == ItemSubtype ? 0 : 1;
            }
        }

        SetAssistAllButton(count);
    }

    private void SetAssistAllButton(int count)
    {
        // Stored before the button is checked, so assistAllCount is right even on a page that has
        // no button.
        assistAllCount = count;
        if (assistAllButton == null)
        {
            return;
        }

        assistAllButton.SceneObject.GetComponentInChildren<Label>(true).SafeSetText(StringUtils.SafeFormat(LanguageContext.GetScriptText(AssistAllButton, "Help All ({0})"), count));
        // A stock button in the theme's look, whose own disabled look shows while there is no one to help.
        assistAllButton.Interactable = count > 0;
    }
}
