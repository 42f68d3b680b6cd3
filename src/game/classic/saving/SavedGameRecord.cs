/*
 * Turns a game in progress into JSON text and back, and refuses text that a table could not
 * resume. ToJson leaves out the members that are null. Parse goes the other way: Read rebuilds the
 * record with small helpers that throw on a wrong shape, then IsSound checks the ranges and has
 * HasLawfulJoins replay the laid tiles on a fresh Chain. A helper's exception and a failed check
 * both end as null, so a caller gets a whole record or none.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pipfall.Game.Classic;

/// <summary>A laid tile and the tile that it was joined to, which means nothing for the opening tile.</summary>
public readonly record struct LaidTile(int Id, int JoinedTo);

/// <summary>A classic game in progress, as stored: JSON whose numbers are strings. Any member may be missing.</summary>
public sealed record SavedGameRecord
{
    /// <summary>
    /// Shared by writing and reading, so the two must change together. It keeps whole seconds and
    /// carries no zone mark.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    private const int Seats = 2;

    /// <summary>When it was written, in UTC.</summary>
    public DateTime? Started { get; init; }

    /// <summary>In laying order.</summary>
    public IReadOnlyList<LaidTile> Laid { get; init; } = [];

    /// <summary>The tile ids of each hand. Absent between rounds: the next one is dealt afresh.</summary>
    public IReadOnlyList<IReadOnlyList<int>>? Players { get; init; }

    /// <summary>The number of the round.</summary>
    public int? HandCount { get; init; }
    public int? You { get; init; }
    public int? Opponent { get; init; }
    public int? PlayerCount { get; init; }
    public int? Turn { get; init; }

    /// <summary>Nothing, unless the text is a record that a table of that mode can resume.</summary>
    public static SavedGameRecord? Parse(string? text, int mode)
    {
        try
        {
            // Null text is parsed as empty text, which throws and so gives null. JSON that is
            // valid but not an object, such as a list, fails the pattern instead.
            return JsonNode.Parse(text ?? "") is JsonObject json && Read(json) is var record && record.IsSound(mode)
                ? record
                : null;
        }
        catch (Exception exception)
            when (exception
                    is JsonException
                        or FormatException
                        or OverflowException
                        or InvalidOperationException
                        or ArgumentException
            )
        {
            // These exceptions stand for damaged text: a number too large for an int overflows, a
            // key that occurs twice raises ArgumentException, and an indexer used on a plain value
            // raises InvalidOperationException.
            return null;
        }
    }

    public string ToJson()
    {
        (string Name, JsonNode? Value)[] members =
        [
            ("started", Started?.ToString(TimeFormat, CultureInfo.InvariantCulture)),
            ("laid", ArrayOf(Laid, tile => new JsonArray(Text(tile.Id), Text(tile.JoinedTo)))),
            ("players", Players is null ? null : ArrayOf(Players, HandOf)),
            ("handcount", Text(HandCount)),
            ("you", Text(You)),
            ("opponent", Text(Opponent)),
            ("playercount", Text(PlayerCount)),
            ("turn", Text(Turn)),
        ];
        var json = new JsonObject();
        // A JSON object without a key reads back as null, so nothing is lost by skipping nulls.
        // The laid list is written even when it is empty.
        foreach (var (name, value) in members.Where(member => member.Value is not null))
            json[name] = value;
        return json.ToJsonString();
    }

    private bool IsSound(int mode)
    {
        // Absent numbers pass, because comparisons with null are false. A stored turn must be 0 or
        // 1.
        if (PlayerCount is not (null or Seats) || Turn is < 0 or >= Seats || HandCount < 1 || You < 0 || Opponent < 0)
            return false;
        // Without hands the laid tiles are not checked at all.
        if (Players is null)
            return true;
        // Laid tiles and hands go into one list, so a tile that is both laid and held counts as a
        // duplicate. The range check comes before the replay, which therefore gets only ids from 0
        // to 27.
        List<int> ids = [.. Laid.Select(tile => tile.Id), .. Players.SelectMany(hand => hand)];
        return Players.Count == Seats
            && ids.All(id => id is >= 0 and < DominoCore.SetSize)
            && ids.Distinct().Count() == ids.Count
            && HasLawfulJoins(mode);
    }

    private bool HasLawfulJoins(int mode)
    {
        var chain = new Chain { HasSpinner = mode == GameModes.AllFives };
        foreach (var (id, joinedTo) in Laid)
        {
            // The stored join of the first tile is ignored in favour of the empty table. Each
            // later tile is tested against the chain as it stood at that point, so the laying
            // order matters.
            var target = chain.PlacedIds.Count == 0 ? Chain.EmptyTable : joinedTo;
            if (!chain.TargetsOf(id).Contains(target))
                return false;
            chain.Place(id, target);
        }
        return true;
    }

    /// <summary>
    /// Throws on malformed members and leaves absent ones null, or empty for the laid list.
    /// AdjustToUniversal keeps the time in UTC, where AssumeUniversal alone would convert it to
    /// local time.
    /// </summary>
    private static SavedGameRecord Read(JsonObject json) =>
        new()
        {
            Started = json["started"] is { } started
                ? DateTime.ParseExact(
                    started.ToString(),
                    TimeFormat,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
                )
                : null,
            Laid = json["laid"] is { } laid ? ListOf(laid, ReadLaidTile) : [],
            Players = json["players"] is { } players ? ListOf(players, player => ListOf(player?["ids"], Number)) : null,
            HandCount = OptionalNumber(json["handcount"]),
            You = OptionalNumber(json["you"]),
            Opponent = OptionalNumber(json["opponent"]),
            PlayerCount = OptionalNumber(json["playercount"]),
            Turn = OptionalNumber(json["turn"]),
        };

    /// <summary>
    /// Only a list of exactly two numbers passes: ["12","5"] becomes tile 12 joined to tile 5.
    /// </summary>
    private static LaidTile ReadLaidTile(JsonNode? pair) =>
        ListOf(pair, Number) is [var id, var joinedTo] ? new(id, joinedTo) : throw new FormatException("No pair.");

    private static List<T> ListOf<T>(JsonNode? node, Func<JsonNode?, T> read) =>
        node is JsonArray array ? [.. array.Select(read)] : throw new FormatException("No array.");

    /// <summary>
    /// Reads "7" and 7 alike, since ToString gives the bare text of both. A missing node becomes
    /// empty text, which throws.
    /// </summary>
    private static int Number(JsonNode? node) => int.Parse(node?.ToString() ?? "", CultureInfo.InvariantCulture);

    /// <summary>
    /// Only an absent number is null; a malformed one still throws and costs the whole record.
    /// </summary>
    private static int? OptionalNumber(JsonNode? node) => node is null ? null : Number(node);

    private static JsonNode? Text(int? number) => number?.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Wraps a hand as {"ids":["3","17"]}, the shape that Read expects of each player.
    /// </summary>
    private static JsonNode HandOf(IReadOnlyList<int> ids) => new JsonObject { ["ids"] = ArrayOf(ids, id => Text(id)) };

    private static JsonArray ArrayOf<T>(IEnumerable<T> items, Func<T, JsonNode?> write) => [.. items.Select(write)];
}
