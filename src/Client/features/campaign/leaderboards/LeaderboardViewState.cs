using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Leaderboards;

/// <summary>The leaderboards window's second page: the ranking of one top list of one realm.</summary>
public sealed class LeaderboardViewState : LeaderboardPageState
{
    public const string leaderboardFormatHeaderText = "leaderboard_format_header_text";

    public Blueprint<LeaderboardRanksScrollView>? ranksScrollViewBlueprint { get; set; } = LeaderboardRanksScrollView.Blueprint;

    public LeaderboardRanksScrollView? ranksScrollView { get; private set; }

    public long realmUID { get; private set; }

    public RealmTopListType topList { get; private set; }

    public void Init(long realmUID, RealmTopListType topList) => (this.realmUID, this.topList) = (realmUID, topList);

    protected override void SetHeader(bool animate)
    {
        string prefix = SharedRealmTopListsUtils.IsAllianceTopList(topList)
            ? LanguageContext.GetScriptText(LeaderboardHeaderComponent.AllianceKey, "Alliance")
            : LanguageContext.GetScriptText(LeaderboardHeaderComponent.PlayerKey, "PLAYER");
        // The alliance word is the alliance window's own header, written as a word: in capitals here, as the player's
        // word and the list's name are, so that the title reads in one case whichever list it names.
        prefix = prefix.ToUpper(System.Globalization.CultureInfo.CurrentCulture);
        string name = LanguageContext.GetScriptText(RealmTopListTypeConverter.GetName(topList), string.Empty).ToUpperInvariant();
        LeaderboardPageContent.SetHeader(contentPanel, StringUtils.SafeFormat(LanguageContext.GetScriptText(leaderboardFormatHeaderText, "{0} // {1}"), prefix, name));
    }

    protected override void OnContentDestroyed() => ranksScrollView = null;

    protected override void UpdateUI(UIStateContainer container)
    {
        if (ranksScrollViewBlueprint == null)
        {
            return;
        }

        ranksScrollView = ranksScrollViewBlueprint.Instantiate(container.SceneObject);
        ranksScrollView.SceneObject.SetActive(true);
        ranksScrollView.Init(context, realmUID, topList);
    }
}
