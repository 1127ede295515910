using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Inbox;

public static partial class NotificationsUtils
{
    /// <summary>What a row builder made of one notification or news item: the row and its detail window read it.</summary>
    public sealed class NotificationData
    {
        public BaseNotification? notification;
        public News? news;
        public Sprite? notificationSprite;
        public string? notificationHeader;
        public string? notificationBody;

        /// <summary>The row's short text; the row shows the body while it is empty.</summary>
        public string? notificationBodySimple;

        /// <summary>A fixed time text; the row shows the item's age while it is null.</summary>
        public string? notificationTimestamp;

        /// <summary>The read state of a record that has neither notification nor news.</summary>
        public bool isRead;
        public List<Reward> rewards = [];
        public NotificationSubject? notificationSubject;

        /// <summary>"label: x, y"; the detail window splits it at ": ".</summary>
        public string? mapLocation;
        public long playerID = -1;
        public List<(string Title, List<IRewardable> Rewardables)> rewardables = [];
        public List<(string Title, List<string> Lines)> otherRewards = [];
        public MarchArmy? attackerArmy;
        public List<MarchCarrier> playerSquad = [];
        public Dictionary<Player, List<Unit>> playerTroops = [];

        /// <summary>The subject block's buttons by text; a null action gives a disabled button.</summary>
        public Dictionary<string, Action?> notificationActions = [];
        public string? notificationSubHeader;
        public Sprite? newsSprite;
        public CombatOutcome combatOutcome = CombatOutcome.Error;
        public long defenderID = -1;
        public string? locationSubtype;
        public string? structureSubtype;
        public MarchArmy? defenderArmy;
        public List<MarchCarrier> defenderSquad = [];
        public string? arivalTime;
        public List<ImprovementModel> improvements = [];
    }

    /// <summary>The detail window's subject: a picture, a name, a value and perhaps a level, a progress or an emblem.</summary>
    public sealed class NotificationSubject
    {
        public Sprite? subjectSprite;
        public Sprite? subjectBodySprite;
        public string? subjectHeader;
        public string? subjectBody;
        public long subjectLevel = -1;
        public float subjectProgress = -1f;
        public int allianceIcon = -1;

        /// <summary>The picture follows the row's icon.</summary>
        public bool useNotificationSprite;
    }
}
