/*
 * Turns a reward string into a tree of resource groups, or throws at the first token that does not
 * fit. The tokenizer fills one queue and the parse methods take from its front, so the order in
 * which they call each other is the grammar. Simple amounts, points and triggers go into the Items
 * of the group being filled, while chests and allowances become child groups. Chests nest because
 * ParseResource and ParseChest call each other with a rising depth. Nothing is kept between two
 * calls of Parse.
 */
using System.Globalization;
using static Pipfall.Game.Puzzle.ResourcesLanguage;

namespace Pipfall.Game.Puzzle;

/// <summary>Reads rewards written like <c>coins:100+chest:gold(stars:2)</c>.</summary>
public interface IResourceStringParser
{
    /// <exception cref="ArgumentException">The text is malformed; the message says where and how.</exception>
    IResourceGroup Parse(string resources);
}

/// <summary>A recursive-descent parser that checks each token against the table of its state.</summary>
public sealed class ResourceStringParser : IResourceStringParser
{
    private const string Tag = $"[{nameof(ResourceStringParser)}]";

    // Running out of stack cannot be caught, so absurd nesting is refused like any other fault.
    private const int DeepestChest = 100;

    /// <summary>
    /// Lists, for what the parser expects next, the token types that satisfy it; the same arrays
    /// supply the "expected" part of the errors. A new state needs an entry here, or the lookup in
    /// ValidateToken throws KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<ParserState, TokenType[]> TokensByStateMap = new()
    {
        [ParserState.StartNewResource] = [TokenType.Resource, TokenType.Trigger],
        [ParserState.GetConnectedResource] = [TokenType.Plus],
        [ParserState.OpenGroup] = [TokenType.ParenthesesOpen],
        [ParserState.CloseGroup] = [TokenType.ParenthesesClosed],
        [ParserState.Separator] = [TokenType.Colon],
        [ParserState.SimpleResourceValue] = [TokenType.Integer],
        [ParserState.ResourceIdentifier] = [TokenType.String],
        [ParserState.AllowanceIdentifier] = [TokenType.String],
        [ParserState.AllowanceResourceValue] = [TokenType.Decimal, TokenType.Integer],
        [ParserState.PointsIdentifier] = [TokenType.String],
        [ParserState.PointsValue] = [TokenType.Integer],
        [ParserState.TriggerIdentifier] = [TokenType.String],
    };

    private readonly ResourceStringTokenizer _tokenizer = new();

    private enum ParserState
    {
        StartNewResource,
        GetConnectedResource,
        OpenGroup,
        CloseGroup,
        Separator,
        SimpleResourceValue,
        ResourceIdentifier,
        AllowanceIdentifier,
        AllowanceResourceValue,
        PointsIdentifier,
        PointsValue,
        TriggerIdentifier,
    }

    public IResourceGroup Parse(string resources)
    {
        var root = new SimpleResourceGroup();
        ParseResource(_tokenizer.GetTokens(resources), root, chestDepth: 0);
        return root;
    }

    private static void ParseResource(Queue<Token> tokens, IResourceGroup group, int chestDepth)
    {
        do
        {
            // Catches an empty string as well as a trailing plus: after "coins:5+" ListGoesOn has
            // taken the plus and nothing is left.
            if (tokens.Count == 0)
                throw new ArgumentException($"{Tag} Unexpected end of string, expecting new resource definition.");
            ParseEntry(tokens, group, chestDepth);
        } while (ListGoesOn(tokens, isEnclosed: chestDepth > 0));
    }

    private static void ParseEntry(Queue<Token> tokens, IResourceGroup group, int chestDepth)
    {
        // Validation lets through the resource words and "trigger". Once the simple types, chest,
        // allowance and points are ruled out below, the token must be a trigger, which is accepted
        // at depth 0 alone.
        var token = PopValidateToken(tokens, ParserState.StartNewResource);
        if (SimpleTypeOf(token) is { } type)
        {
            var amount = IntegerAfterColon(tokens, ParserState.SimpleResourceValue);
            // A whole number needs no rounding, so one value fills both amounts.
            group.Items.Add(new SimpleResourceItem(type, amount, amount));
        }
        else if (token.Value == CHEST)
            group.ChildGroups.Add(ParseChest(tokens, chestDepth + 1));
        else if (token.Value == ALLOWANCE)
            group.ChildGroups.Add(ParseAllowance(tokens));
        else if (token.Value == POINTS)
            group.Items.AddRange(ParseEnclosedList(tokens, ParsePoints));
        else if (chestDepth == 0)
            group.Items.Add(new TriggerResourceItem(AfterColon(tokens, ParserState.TriggerIdentifier)));
        else
            throw new ArgumentException($"{Tag} {token.Type} is not supported in chests");
    }

    private static ChestResourceGroup ParseChest(Queue<Token> tokens, int depth)
    {
        // The outermost chest has depth 1, so 100 nested chests pass and the 101st is refused.
        if (depth > DeepestChest)
            throw new ArgumentException($"{Tag} Chests are nested more than {DeepestChest} deep");

        var chest = new ChestResourceGroup { ChestID = AfterColon(tokens, ParserState.ResourceIdentifier) };
        PopValidateToken(tokens, ParserState.OpenGroup);
        ParseResource(tokens, chest, depth);
        PopValidateToken(tokens, ParserState.CloseGroup);
        return chest;
    }

    /// <summary>
    /// The name must be read before the items, as both take from the same queue and initializers
    /// run in written order. "allowance:weekly(coins:1.5)" gets the name "weekly";
    /// "allowance(coins:1.5)" has no colon after the word and gets the default.
    /// </summary>
    private static AllowanceResourceGroup ParseAllowance(Queue<Token> tokens) =>
        new()
        {
            AllowanceName = ValidateNextToken(tokens, ParserState.Separator)
                ? AfterColon(tokens, ParserState.AllowanceIdentifier)
                : DEFAULT_ALLOWANCE_NAME,
            Items = ParseEnclosedList(tokens, ParseAllowanceEntry),
        };

    private static IResourceItem ParseAllowanceEntry(Queue<Token> tokens)
    {
        var token = PopValidateToken(tokens, ParserState.StartNewResource);
        var type =
            SimpleTypeOf(token)
            ?? throw new ArgumentException($"{Tag} Unsupported token in the allowance - {token.Type}");
        // Both number types are accepted because the tokenizer classes 2 as an integer and 1.5 as
        // a decimal.
        var text = AfterColon(tokens, ParserState.AllowanceResourceValue);
        return decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            ? new AllowanceResourceItem(type, amount)
            : throw new ArgumentException($"{Tag} Failed parsing {text} as a decimal");
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the key is taken before the colon and the amount.
    /// A key that is a keyword or a number is refused, since its token is not a String.
    /// </summary>
    private static IResourceItem ParsePoints(Queue<Token> tokens) =>
        new PointsResourceItem(
            PopValidateToken(tokens, ParserState.PointsIdentifier).Value,
            IntegerAfterColon(tokens, ParserState.PointsValue)
        );

    private static List<IResourceItem> ParseEnclosedList(
        Queue<Token> tokens,
        Func<Queue<Token>, IResourceItem> parseItem
    )
    {
        var items = new List<IResourceItem>();
        PopValidateToken(tokens, ParserState.OpenGroup);
        // An empty list fails inside parseItem, which meets the closing parenthesis instead of an
        // item. If the text stops after "(" or after a plus, the loop ends and the pop below
        // reports the missing parenthesis.
        while (tokens.Count > 0)
        {
            items.Add(parseItem(tokens));
            if (!ListGoesOn(tokens, isEnclosed: true))
                break;
        }
        PopValidateToken(tokens, ParserState.CloseGroup);
        return items;
    }

    /// <summary>Takes the plus before the next entry, unless the list ends here.</summary>
    private static bool ListGoesOn(Queue<Token> tokens, bool isEnclosed)
    {
        // The closing parenthesis is left for the caller to take. At the root it is not looked
        // for, so the stray one in "coins:1)" fails the demand for a plus below.
        if (tokens.Count == 0 || (isEnclosed && ValidateNextToken(tokens, ParserState.CloseGroup)))
            return false;

        PopValidateToken(tokens, ParserState.GetConnectedResource);
        return true;
    }

    /// <summary>
    /// The tokenizer has already parsed the word as a long in the same culture, so this cannot
    /// overflow: a number too big for long is classed differently and refused as a wrong token.
    /// </summary>
    private static long IntegerAfterColon(Queue<Token> tokens, ParserState state) =>
        long.Parse(AfterColon(tokens, state), CultureInfo.InvariantCulture);

    private static string AfterColon(Queue<Token> tokens, ParserState state)
    {
        PopValidateToken(tokens, ParserState.Separator);
        return PopValidateToken(tokens, state).Value;
    }

    private static Token PopValidateToken(Queue<Token> tokens, ParserState state)
    {
        if (!tokens.TryDequeue(out var token))
            throw new ArgumentException($"{Tag} Unexpected end of stream, expected: `{Expected(state)}`");
        return ValidateToken(token, state)
            ? token
            : throw new ArgumentException(
                $"{Tag} Unexpected token {token.Type} ({token.Value}) at {token.startIndex}, expected: `{Expected(state)}`"
            );
    }

    /// <summary>
    /// Leaves the token in the queue and gives false at the end of the text, so a caller can choose
    /// its branch first.
    /// </summary>
    private static bool ValidateNextToken(Queue<Token> tokens, ParserState state) =>
        tokens.TryPeek(out var next) && ValidateToken(next, state);

    private static bool ValidateToken(Token token, ParserState state) => TokensByStateMap[state].Contains(token.Type);

    private static string Expected(ParserState state) => string.Join(" | ", TokensByStateMap[state]);

    private static ResourceType? SimpleTypeOf(Token token) =>
        token.Value switch
        {
            COINS => ResourceType.Coins,
            STARS => ResourceType.Stars,
            FREE_WILD => ResourceType.FreeWild,
            FREE_STOCK => ResourceType.FreeStock,
            FREE_UNDO => ResourceType.FreeUndo,
            FREE_ENTRY => ResourceType.FreeEntry,
            _ => null,
        };
}
