/*
 * Checks how SafeAreaService turns a screen reading into margins and announces changes, and how
 * SafeAreaAdjuster applies them to a panel. Tests stand in for the device by replacing _screen,
 * which the service reads through a delegate. The _changes broker carries the margins from
 * publisher to subscriber, so whoever listens must subscribe before a message is published.
 */
using Pipfall.Game.Look;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.Puzzle;

public sealed class SafeAreaTests : IDisposable
{
    private readonly TestHost _host = TestHost.Run();
    private readonly MessageBroker<SafeAreaChangedMessage> _changes = new();
    /// <summary>
    /// Gives margins of 20 left, 30 bottom, 1080 - 20 - 1020 = 40 right and 2340 - 30 - 2220 = 90
    /// top; the right one is written as a negative number.
    /// </summary>
    private ScreenReading _screen = new(new(1080, 2340), new Rect(20, 30, 1020, 2220));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The lambda reads the field at each call, so a service already built sees a later change of
    /// _screen.
    /// </summary>
    private SafeAreaService Service(SafeAreaEnvModification? modification = null) =>
        new(_changes, new() { defaultModification = modification ?? new() }, () => _screen);

    /// <summary>
    /// The multiplier halves all four margins. The left offset of 10 widens the left margin in
    /// LandscapeLeft (20 to 30) but the right one in Portrait (40 to 50), while the top offset of 1
    /// gives 91 in both.
    /// </summary>
    [Theory]
    [InlineData(SafeAreaEnvModificationType.None, ScreenOrientation.Portrait, "left: 20, right:-40, top:90, bottom:30")]
    [InlineData(
        SafeAreaEnvModificationType.Multiplier,
        ScreenOrientation.Portrait,
        "left: 10, right:-20, top:45, bottom:15"
    )]
    [InlineData(
        SafeAreaEnvModificationType.Offsets,
        ScreenOrientation.LandscapeLeft,
        "left: 30, right:-40, top:91, bottom:30"
    )]
    [InlineData(
        SafeAreaEnvModificationType.Offsets,
        ScreenOrientation.Portrait,
        "left: 20, right:-50, top:91, bottom:30"
    )]
    public void TheMarginsAreMeasuredAndCorrected(
        SafeAreaEnvModificationType type,
        ScreenOrientation orientation,
        string margins
    )
    {
        _screen = _screen with { Orientation = orientation };
        // Multiplier and offsets are filled in for every case, so the type alone decides which of
        // them counts.
        var service = Service(
            new()
            {
                type = type,
                multiplier = 0.5f,
                offsets = new() { left = 10, top = 1 },
            }
        );

        Assert.Equal(margins, service.GetCurrentSafeAreaOffset().ToString());
    }

    [Fact]
    public void ARealMoveOrATurnIsAnnouncedOnceWithTheSameObject()
    {
        var service = Service();
        List<SafeAreaOffset> announced = [];
        _changes.Subscribe(message => announced.Add(message.safeAreaOffset));
        // Each entry holds x, orientation and the announcements expected so far: a shift of 0.01
        // is ignored, 0.03 is announced, the same reading again is not, and a turn alone is.
        foreach (
            var (x, orientation, total) in new[] { (20.01f, 1, 0), (20.03f, 1, 1), (20.03f, 1, 1), (20.03f, 2, 2) }
        )
        {
            _screen = new(_screen.Size, _screen.SafeArea with { X = x }, (ScreenOrientation)orientation);
            service.Tick();
            Assert.Equal(total, announced.Count);
        }
        // Both announcements carry the one object the service hands out, so a subscriber cannot
        // keep it as a record of earlier margins.
        Assert.All(announced, offset => Assert.Same(service.GetCurrentSafeAreaOffset(), offset));
    }

    [Fact]
    public void AnAdjusterShrinksFromAllFourEdgesAndLeavesItsExclusionsWhereTheyWere()
    {
        var (backdrop, title) = (Ui.Node("Backdrop").Fill(), Ui.Node("Title").Size(50).At(Anchor.Top));
        var panel = Ui.Node("Panel", backdrop, title).Fill();
        var adjuster = panel.Add(
            new SafeAreaAdjuster
            {
                UiRect = panel,
                FilteredVerticalElements = [backdrop, title],
                FilteredHorizontalElements = [backdrop],
            }
        );
        Ui.Canvas("Canvas", 0, panel).SceneObject.Spawn();
        var (whole, titleY) = (panel.ScreenRect, title.ScreenRect.Y);

        // The published margins replace this starting value instead of adding to it: the top ends
        // at 90, not 95.
        adjuster.StartAdjusting(_changes, new() { top = 5 });
        _changes.Publish(new(Service().GetCurrentSafeAreaOffset()));

        // OffsetMax counts from the upper right corner, so the right and top margins appear as
        // negative numbers.
        Assert.Equal((new Vector2(20, 30), new Vector2(-40, -90)), (panel.OffsetMin, panel.OffsetMax));
        Assert.True(
            Vector2.Distance(whole.Min, backdrop.ScreenRect.Min) + Vector2.Distance(whole.Max, backdrop.ScreenRect.Max)
                < 0.01f
        );
        Assert.Equal(titleY, title.ScreenRect.Y, 0.01);
        adjuster.StopAdjusting();
        // After stopping, the panel must be back at its full size and deaf to further messages.
        _changes.Publish(new(new() { top = 5 }));
        Assert.Equal(whole, panel.ScreenRect);
    }
}
