using System.Text.RegularExpressions;
using Pipfall.Game.Puzzle;
using Pipfall.Game.Tests.Puzzle;

const int Deals = 2000;
const int TuningDeals = 600;
const int TuningSeeds = 100_000;
const double LeastWinRate = 0.76;
const int SmallestStock = 5;

// Sixteen tiles fan out in the stock, and one starts on the waste.
const int LargestStock = 17;

if (args is not ([] or ["--tune"]) || !Directory.Exists("assets/levels"))
{
    Console.Error.WriteLine(
        "From the repository's root: prints how often each level is won. --tune first rewrites the stocks."
    );
    return 2;
}

Console.WriteLine("level         tiles free stock guaranteed thoughtful careless most-purchases");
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
        Tune(layout);
        text = Regex.Replace(text, @"(?m)^stock \d+", $"stock {layout.stockSize}");
        File.WriteAllText(
            path,
            Regex.Replace(text, @"(?m)^guaranteed \d+", $"guaranteed {layout.guaranteedStockSize}")
        );
    }

    var careless = new CarelessPlayer();
    var purchases = Enumerable.Range(1, Deals).Max(seed => careless.Play(layout, seed, purchases: 100).StocksBought());
    return $"{name, -13} {layout.tiles.Length, 5} {layout.blockers.Count(covers => covers.Length == 0), 4} {layout.stockSize, 5} {layout.guaranteedStockSize, 10}"
        + $" {new ThoughtfulPlayer().WinRate(layout, Deals), 10:0%} {careless.WinRate(layout, Deals), 8:0%} {purchases, 14}";
}

// Grows the stock until the level is won often enough. Small stocks get fewer guarantees, or they would be tiny.
static void Tune(LevelLayoutData layout)
{
    for (var stock = SmallestStock; stock <= LargestStock; stock++)
    {
        layout.stockSize = stock;
        layout.guaranteedStockSize = stock switch
        {
            < 10 => 1,
            < 13 => 2,
            _ => 3,
        };
        if (new ThoughtfulPlayer().WinRate(layout, TuningDeals, TuningSeeds) >= LeastWinRate)
            return;
    }
}
