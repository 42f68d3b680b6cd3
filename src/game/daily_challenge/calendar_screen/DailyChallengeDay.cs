/*
 * Keeps the look of one cell in step with its state. The page sets that state through SetDay,
 * GreyedOut and SetCompleted, while a click calls Select, which reports on OnSelected so that the
 * page can clear the cell chosen before.
 */
namespace Pipfall.Game.Daily;

/// <summary>A day of the calendar: open, selected, won, or greyed out.</summary>
public sealed class DailyChallengeDay : CalendarDayView
{
    private readonly Subject<Unit> _onSelected = new();

    public required Button Button { get; init; }

    public required SceneObject SelectionView { get; init; }

    public required SceneObject CompletedView { get; init; }

    public Color SelectionTextColor { get; init; } = Color.White;

    public Color NormalTextColor { get; init; } = Color.Black;

    public bool Completed { get; private set; }

    public IObservable<Unit> OnSelected => _onSelected;

    public override bool GreyedOut
    {
        get => base.GreyedOut;
        set
        {
            base.GreyedOut = value;
            Button.Interactable = !value;
            DayText?.Bold = !value;
        }
    }

    public override void SetDay(int dayOfMonth, DayOfWeek dayOfWeek, bool greyedOut)
    {
        // Cells are reused from month to month, so the old marks must go. This comes before the
        // base call because Deselect colours the text by the old GreyedOut, and the base then
        // colours it by the new one.
        ResetState();
        base.SetDay(dayOfMonth, dayOfWeek, greyedOut);
    }

    public void Select()
    {
        // A won day keeps a working button, so the click is turned away here.
        if (Completed)
            return;

        SelectionView.Active = true;
        DayText?.Color = SelectionTextColor;
        _onSelected.OnNext(Unit.Default);
    }

    public void Deselect()
    {
        SelectionView.Active = false;
        DayText?.Color = GreyedOut ? GreyedOutColor : NormalTextColor;
    }

    public void SetCompleted()
    {
        Deselect();
        CompletedView.Active = Completed = true;
    }

    public void UnsetCompleted() => CompletedView.Active = Completed = false;

    public void ResetState()
    {
        Deselect();
        UnsetCompleted();
    }
}

/// <summary>A week of the calendar.</summary>
public sealed class DailyChallengeWeek : CalendarWeekView<DailyChallengeDay>;
