using Pipfall.Game.Persistence;

namespace Pipfall.Game.Daily;

/// <summary>The day that the player has chosen, which the lobby writes and the puzzle reads.</summary>
public interface IDailyChallengeSettings
{
    IReactiveProperty<CalendarDay?> SelectedDay { get; }

    CalendarDay? Day { get; }
}

/// <inheritdoc cref="IDailyChallengeSettings"/>
public sealed class DailyChallengeSettings(CalendarDay startingDay) : IDailyChallengeSettings
{
    public IReactiveProperty<CalendarDay?> SelectedDay { get; } = new ReactiveProperty<CalendarDay?>(startingDay);

    public CalendarDay? Day => SelectedDay.Value;
}

/// <summary>Starts the choice on the latest day that is not yet won. It belongs in the root scope.</summary>
public sealed class DailyChallengeSettingsRegisterer : ScopeRegisterer
{
    public override void RegisterTo(IContainerBuilder builder) => builder.Register(Create, Lifetime.Singleton);

    private static IDailyChallengeSettings Create(IObjectResolver resolver)
    {
        var playerState = resolver.Resolve<IPipfallPlayerStateSystem>();
        var day = CalendarDay.Now;
        while (playerState.GetDailyChallengeWonDay(day))
            day = day.PreviousDay();
        return new DailyChallengeSettings(day);
    }
}
