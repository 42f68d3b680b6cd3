/*
 * Plays simulated deals of every level and prints one row for each. Examine does the work for a
 * level: with --tune it first lets Tune choose a stock size by win rate and writes that into the
 * level's file, then it measures the same layout object. Levels are examined in parallel, each
 * with its own layout and file, so Examine must not write to anything shared.
 */
using System.Text.RegularExpressions;
using Pipfall.Game.Puzzle;
using Pipfall.Game.Tests.Puzzle;

const int Deals = 2000;
const int TuningDeals = 1000;
const int TuningSeeds = 100_000;
const double WantedWinRate = 0.83;
const double HighestWinRate = 0.875;
const int SmallestStock = 5;

// Sixteen tiles fan out in the stock, and one starts on the waste.
const int LargestStock = 17;

if (args is not ([] or ["--tune"]) || !Directory.Exists("assets/levels"))
{
    Console.Error.WriteLine(
        "From the repository's root: prints how often each level is won, and how many deals stay unfinished even with purchases. --tune first rewrites the stocks."
    );
    return 2;
}

Console.WriteLine("level         tiles free stock guaranteed thoughtful careless most-purchases unfinished");
// AsOrdered keeps the rows in the catalogue's order, whichever level finishes first.
foreach (var row in LevelCatalogue.Names.AsParallel().AsOrdered().Select(Examine))
    Console.WriteLine(row);
return 0;

string Examine(string name)
{
    var path = $"assets/levels/{name}.txt";
    var text = File.ReadAllText(path);
    var layout = LevelFile.Parse(name, text);
    if (args is ["--tune"])
    {
        // Tune changes the layout in place, so both the numbers written below and the row printed
        // at the end are those of the new stock.
        Tune(layout);
        text = Regex.Replace(text, @"(?m)^stock \d+", $"stock {layout.stockSize}");
        File.WriteAllText(
            path,
            Regex.Replace(text, @"(?m)^guaranteed \d+", $"guaranteed {layout.guaranteedStockSize}")
        );
    }

    var careless = new CarelessPlayer();
    // With so many purchases allowed, a board still incomplete is counted as unfinished rather
    // than as merely lost.
    var bought = Enumerable.Range(1, Deals).Select(seed => careless.Play(layout, seed, purchases: 100)).ToList();
    var purchases = bought.Max(game => game.StocksBought());
    var unfinished = bought.Count(game => !game.IsBoardComplete());
    return $"{name, -13} {layout.tiles.Length, 5} {layout.blockers.Count(covers => covers.Length == 0), 4} {layout.stockSize, 5} {layout.guaranteedStockSize, 10}"
        + $" {new ThoughtfulPlayer().WinRate(layout, Deals), 10:0%} {careless.WinRate(layout, Deals), 8:0%} {purchases, 14} {unfinished, 10}";
}

// Grows the stock for as long as that brings the win rate nearer to the one wanted.
static void Tune(LevelLayoutData layout)
{
    var stock = SmallestStock;
    var rate = WinRateWith(stock);
    // A step is taken only if it lands no farther from 0.83 than the present rate. From 0.80 to
    // 0.85 is taken, since 0.02 is less than 0.03; from 0.81 to 0.86 is not, since 0.03 is more
    // than 0.02. The upper limit stops only growth: the smallest stock is kept even if its rate is
    // higher.
    while (rate < WantedWinRate && stock < LargestStock)
    {
        var next = WinRateWith(stock + 1);
        if (next > HighestWinRate || next - WantedWinRate > WantedWinRate - rate)
            break;
        (stock, rate) = (stock + 1, next);
    }
    // Needed because the last trial may have left a rejected size in the layout.
    SetStock(layout, stock);

    double WinRateWith(int size)
    {
        SetStock(layout, size);
        return new ThoughtfulPlayer().WinRate(layout, TuningDeals, TuningSeeds);
    }
}

// An easy level gets fewer guaranteed draws, or its stock would have to be tiny.
static void SetStock(LevelLayoutData layout, int size)
{
    // The two sizes are set together so that they always fit: a stock of 10 guarantees 1, one of
    // 11 to 13 guarantees 2, and a larger one 3.
    layout.stockSize = size;
    layout.guaranteedStockSize = size switch
    {
        < 11 => 1,
        < 14 => 2,
        _ => 3,
    };
}
