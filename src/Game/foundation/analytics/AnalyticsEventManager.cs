/*
 * Gathers game objects under text keys and turns them into named events with text fields. Other
 * code registers the objects through AddData, and the Log methods look them up when they send, so
 * an object is reported as it is at that moment. Send skips an event if any of its fields is null,
 * which makes the registrations a precondition. The counters, the id and the registrations share
 * one PlayData, and the methods that end a turn or a wave send their counters before they change
 * them.
 */
using Field = (string Name, object? Value);

namespace Tallowmere.Ravelstone.Foundation;

/// <summary>How the row spells of a blast found their targets.</summary>
public enum TargetingStatus
{
    /// <summary>
    /// Leaves the auto_target field out of the event.
    /// </summary>
    None,
    Auto,
    NotAuto,
}

/// <summary>Builds the analytics events from the live objects that the game registers, and keeps the counters that they report.</summary>
public static class AnalyticsEventManager
{
    static readonly RunLocal<PlayData> Play = new(() => new PlayData());

    public static Dictionary<string, object> paramDataDic => Play.Value.Registered;
    public static Dictionary<string, int> characterSkillUsedDic => Play.Value.SkillUses;

    /// <summary>The id of the battle being played.</summary>
    public static string SessionId { get => Play.Value.Id; private set => Play.Value.Id = value; }

    /// <summary>Full lines blasted in this turn.</summary>
    public static int totalBlast { get => Play.Value.Blasts; private set => Play.Value.Blasts = value; }

    /// <summary>This turn's number within the wave.</summary>
    public static int turnCount { get => Play.Value.Turn; private set => Play.Value.Turn = value; }

    static LevelInfo? BattleLevel => Data<LevelInfoSO>("LevelInfo")?.Entity;
    static Field PlayIdField => ("chapter_play_id", SessionId);
    static Field HealthField => ("last_health", Data<Health>("Health")?.Value);

    /// <summary>
    /// Without a registered level both values are null, which keeps each event that carries them
    /// from being sent.
    /// </summary>
    static Field[] LevelFields => [("level_name", BattleLevel?.Title), ("level_id", BattleLevel?.ID)];
    static Field[] CommonFields => [PlayIdField, ("wave", Data<object>("Wave")), .. LevelFields];

    /// <summary>
    /// Drops the registered objects along with the counters, so AddData has to run again before
    /// events that need them can go out.
    /// </summary>
    public static void ResetData() => Play.Value = new PlayData();

    /// <summary>
    /// A second object under the same key replaces the first.
    /// </summary>
    public static void AddData(string key, object value) => paramDataDic[key] = value;

    /// <summary>
    /// A skill not seen before counts from 0, so its first use stores 1.
    /// </summary>
    public static void AddSkill(string skillId) => characterSkillUsedDic[skillId] = characterSkillUsedDic.GetValueOrDefault(skillId) + 1;

    public static void Log_level_start()
    {
        // Starts the counters anew but keeps the registered objects, unlike ResetData. The new id
        // has to be set before Send, because PlayIdField reads it when the event is built.
        totalBlast = 0;
        turnCount = 1;
        SessionId = Run.Random.NextGuid().ToString();
        characterSkillUsedDic.Clear();
        Send("level_start", [PlayIdField, .. LevelFields]);
    }

    public static void Log_level_up(int level) => Send("level_up", ("new_level", level));

    public static void Log_wave_start() => Send("wave_start", CommonFields);

    public static void Log_block_placed(CharacterCard card) => Send("block_placed", CardFields(card));

    public static void RotateBlock(CharacterCard card) => Send("block_rotate", CardFields(card));

    public static void Log_wave_end()
    {
        // Null when no container is registered, which skips the event; a container without
        // children is reported as 0.
        var heroes = Data<SceneObject>("CharacterContainer")?.Children.Count;
        Send("wave_end", [.. CommonFields, HealthField, ("character_count", heroes), ("turn_count", turnCount)]);
        turnCount = 1;
    }

    public static void Log_level_end(bool isWin) => Send(
        "level_end",
        [PlayIdField, .. LevelFields, ("last_wave", Data<object>("Wave")), HealthField, ("level_result", isWin ? "SUCCESS" : "FAIL")]);

    public static void ManualBlast() => Send("manual_blast", CommonFields);

    public static void Log_TurnEnd(float blastMultiplier)
    {
        // Sent before the reset, so the event holds the lines of the turn that ends. The counters
        // move on even when the event is skipped.
        Send("turn_end", [.. CommonFields, ("total_blast", totalBlast), ("total_multiplier", blastMultiplier)]);
        totalBlast = 0;
        turnCount++;
    }

    public static void Log_Blast(BlastResult blastResult, TargetingStatus targetingStatus)
    {
        var (rows, columns) = (blastResult.XCount, blastResult.YCount);
        // A blast of 2 rows and 1 column adds 3. This happens before the event and does not depend
        // on its being sent.
        totalBlast += rows + columns;
        Send("blast", [.. CommonFields, ("row", rows), ("column", columns), .. AutoTargetField(targetingStatus)]);
    }

    public static void Log_SpellCast(string spellId, bool isTargetingOn)
    {
        // The targeting manager is asked only when targeting is on; otherwise the status is None
        // and the event has no auto_target.
        var status = isTargetingOn ? SpellTargetingManager.Instance.Status : TargetingStatus.None;
        Send("spell_casted", [.. CommonFields, ("spell_id", spellId), .. AutoTargetField(status)]);
    }

    public static void LogCurrency(bool isEarn, float amount, string source)
    {
        // The player's level is part of the event, so nothing is logged while no progression is
        // registered. This event goes straight to the client and carries none of the common
        // fields.
        if (Data<ProgressionInfo>("PlayerLevel") is not { } player)
            return;

        AnalyticsClient.LogEvent(
            isEarn ? AnalyticsClient.EarnCurrencyEvent : AnalyticsClient.SpendCurrencyEvent,
            new EventParameter(AnalyticsClient.CurrencyNameParameter, Currency.Gold),
            new EventParameter(AnalyticsClient.CurrencyParameter, amount.ToString()),
            new EventParameter(AnalyticsClient.SourceParameter, source),
            new EventParameter(AnalyticsClient.LevelParameter, player.Level));
    }

    /// <summary>Hears of every aim that ends with a release. No event reports it.</summary>
    public static void CastSpell(SpellDefinition spell, bool isSuccess, string spellMessage)
    {
    }

    public static void TutorialBegin(bool isFinished) =>
        AnalyticsClient.LogEvent(isFinished ? AnalyticsClient.TutorialCompleteEvent : AnalyticsClient.TutorialBeginEvent);

    /// <summary>Sends the fields as texts. A null field stands for data that was never registered, and the event is skipped.</summary>
    internal static void Send(string eventName, params Field[] fields)
    {
        // An empty list of fields passes the null test. Names must be unique within one event,
        // since ToDictionary throws on a repeated key; a new field must not reuse a name from
        // CommonFields.
        if (AnalyticsManager.Instance is { } sender && fields.All(item => item.Value is not null))
            sender.LogGenericEventWithParameter(eventName, fields.ToDictionary(item => item.Name, item => $"{item.Value}"));
    }

    static Field[] CardFields(CharacterCard card) =>
        [.. CommonFields, ("unit_type", card.CharacterType), ("block_type", string.Join(", ", card.BlockLayout.UnitPositions))];

    static Field[] AutoTargetField(TargetingStatus status) =>
        status == TargetingStatus.None ? [] : [("auto_target", status == TargetingStatus.Auto ? "true" : "false")];

    /// <summary>
    /// An object registered under the key but of another type also gives null, and so counts as not
    /// registered.
    /// </summary>
    static T? Data<T>(string key)
        where T : class => paramDataDic.GetValueOrDefault(key) as T;

    sealed class PlayData
    {
        public readonly Dictionary<string, object> Registered = [];
        public readonly Dictionary<string, int> SkillUses = [];
        public string Id = "";
        public int Blasts;
        public int Turn = 1;
    }
}
