namespace Pipfall.Game.Daily;

/// <summary>A month's trophy, and the outline that stands in its place until it is won.</summary>
public readonly record struct TrophyAssets(Sprite Trophy, Sprite EmptyTrophy);

/// <summary>The trophy of each month of the year.</summary>
public interface ITrophyCollection
{
    TrophyAssets January => this[MonthInYear.January];
    TrophyAssets February => this[MonthInYear.February];
    TrophyAssets March => this[MonthInYear.March];
    TrophyAssets April => this[MonthInYear.April];
    TrophyAssets May => this[MonthInYear.May];
    TrophyAssets June => this[MonthInYear.June];
    TrophyAssets July => this[MonthInYear.July];
    TrophyAssets August => this[MonthInYear.August];
    TrophyAssets September => this[MonthInYear.September];
    TrophyAssets October => this[MonthInYear.October];
    TrophyAssets November => this[MonthInYear.November];
    TrophyAssets December => this[MonthInYear.December];

    TrophyAssets this[MonthInYear month] { get; }
}

/// <summary>Twelve trophies, January's first.</summary>
public sealed class TrophyCollection(IReadOnlyList<TrophyAssets> trophies) : ITrophyCollection
{
    public TrophyAssets this[MonthInYear month] =>
        Enum.IsDefined(month) ? trophies[(int)month - 1] : throw new ArgumentOutOfRangeException(nameof(month));
}

/// <summary>Offers the trophies to its scope and those below it.</summary>
public sealed class TrophyCollectionRegisterer : ScopeRegisterer
{
    public required ITrophyCollection Collection { get; init; }

    public override void RegisterTo(IContainerBuilder builder) => builder.RegisterInstance(Collection);
}
