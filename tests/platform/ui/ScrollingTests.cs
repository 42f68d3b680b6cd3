/*
 * Drives a scroll view and a paged view with simulated drags and wheel turns and checks where they
 * come to rest. The tests build a view under the fixture's Root, send input through Host and step
 * frames until the motion is over.
 */
namespace Pipfall.Platform.Tests;

public sealed class ScrollingTests : UiFixture
{
    [Fact]
    public void ADragScrollsWithoutClickingAndCoastsOn()
    {
        var view = List(out var button);
        var clicks = 0;
        button.Clicked += () => clicks++;

        Host.Drag(Middle, Middle + new Vector2(0, 180));
        Assert.InRange(view.Offset, 100, 110);
        Host.StepUntil(() => !view.IsMoving);

        // Let go at 100 to 110, the content must have coasted at least 20 further before it rests.
        Assert.InRange(view.Offset, 130, 200);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheContentSpringsBackFromAnEndAndTheWheelStopsThere()
    {
        var view = List(out _);

        Host.Drag(Middle, Middle - new Vector2(0, 360));
        Assert.InRange(view.Offset, -140, -20);
        Host.Advance(0.5);
        Assert.Equal(0, view.Offset);

        Host.Wheel(Middle, -50);
        Host.Advance(0.5);
        // The furthest offset is the content's height less the viewport's: 1000 - 300 = 700 here,
        // and 500 - 300 = 200 once the content shrinks.
        Assert.Equal(700, view.Offset);

        view.Content.Height = 500;
        Host.Step();
        Assert.Equal(200, view.Offset);
    }

    /// <summary>
    /// Distance or speed turns a page: 60 to the left over 60 frames stays on page 2, but over 2
    /// frames it goes on to page 3. A mostly vertical drag turns none.
    /// </summary>
    [Theory]
    [InlineData(-300, 0, 60, 3)]
    [InlineData(300, 0, 60, 1)]
    [InlineData(-60, 0, 60, 2)]
    [InlineData(-60, 0, 2, 3)]
    [InlineData(-100, 300, 10, 2)]
    public void APagedViewComesToRestOnAPage(float x, float y, int frames, int page)
    {
        var viewport = Child(Root, "Pages", new(300, 300), new Mask());
        var content = Child(viewport, "Content");
        content.Stretch();
        string[] names = ["One", "Two", "Three"];
        Array.ForEach(names, name => Child(content, name));
        var view = viewport.SceneObject.Add(new PagedView { Content = content, DefaultPage = 2 });
        List<int> changes = [];
        // Subscribed before the first step, so a change reported for the default page would fail
        // the rows that stay on page 2.
        view.PageChanged += changes.Add;
        Host.Step();

        Host.Drag("Two", new Vector2(x, y), frames);
        Host.Advance(0.5);

        Assert.Equal(page == 2 ? [] : [page], changes);
        Assert.Equal([names[page - 1]], names.Where(Host.Shows));
    }

    /// <summary>
    /// The button sits on the content itself, so a drag from Middle begins on it and could be taken
    /// for a click.
    /// </summary>
    private ScrollView List(out Button button)
    {
        var viewport = Child(Root, "List", new(300, 300), new Mask());
        var content = Child(viewport, "Content", new(300, 1000), button = new Button());
        content.AnchorMin = content.AnchorMax = content.Pivot = Anchor.Top;
        return viewport.SceneObject.Add(new ScrollView { Content = content });
    }
}
