/*
 * Checks anchors and the column, row and grid layouts against positions worked out by hand. The
 * fixture supplies the host, the root and a canvas on which one unit is 1.8 screen pixels.
 * Children are placed by their centres, measured from the middle of their parent. Changes to a
 * column or row are laid out by the next Step, while the grid test calls UpdateLayout itself.
 */
namespace Pipfall.Platform.Tests;

public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void AnchoredRectanglesFollowTheirParentInScreenPixels()
    {
        var parent = Child(Root, "Parent", new(200, 100));
        var filling = Child(parent, "Filling");
        filling.Stretch(new Insets(Left: 10, Top: 20));
        var corner = Child(filling, "Corner", new(10, 10));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Anchor.TopRight;
        // The parent reaches 100 to the right and 50 up from the middle, and the top inset of 20
        // leaves 30. The pivot is the top right corner, so Position is that corner.
        AssertNear(Middle + 1.8f * new Vector2(100, 30), corner.Position.XY());

        parent.Width = 400;
        AssertNear(new(390, 80), filling.Size);
        AssertNear(Middle + 1.8f * new Vector2(200, 30), corner.ScreenRect.Max);

        corner.SetParent(Root, keepWorldPlacement: true);
        // The corner stays 200 right of the middle but is now measured from the root's right edge,
        // at 300, which gives -100.
        AssertNear(new(-100, 30 - Canvas.Height / 2), corner.AnchoredPosition);
    }

    [Fact]
    public void AColumnGrowsWithItsTextAndSkipsWhatIsHidden()
    {
        var label = new Label { Text = "short", FontSize = 20 };
        var column = Child(Root, "Column", null, new ColumnLayout { Padding = 10, Spacing = 5 });
        column.Width = 120;
        Child(column, "Label", null, label);
        Child(column, "Hidden", new(50, 50)).SceneObject.Active = false;
        var last = Child(column, "Last", new(40, 30));
        Host.Step();
        // Padding of 10 above and below, one text line of 26, one gap and the last child of 30.
        // The hidden child adds neither height nor a gap.
        AssertNear(new(120, 20 + 26 + 5 + 30), column.Size);

        label.Text = "rather longer";
        Host.Step();
        // The width left inside the padding is 100, so the longer text wraps to two lines of 26.
        AssertNear(new(100, 52), label.RectTransform.Size);
        AssertNear(new(0, column.Rect.Y + 10 + 15), last.LocalPosition.XY());
    }

    [Theory]
    [InlineData(false, -125, 95)]
    [InlineData(true, 125, -95)]
    public void ARowSharesSpareWidth(bool reversed, float firstX, float lastX)
    {
        var row = Child(Root, "Row", new(300, 40), new RowLayout { Spacing = 15, ReverseArrangement = reversed });
        var (first, middle, last) = (Child(row, "First", new(50, 20)), Child(row, "Middle"), Child(row, "Last"));
        middle.Grow = last.Grow = 1;
        Host.Step();

        // Of 300, two gaps of 15 and the first child's 50 leave 220, shared equally as 110. The
        // first centre is then at -150 + 25 and the last at 150 - 55; reversing swaps the signs.
        AssertNear(new(110, 40), last.Size);
        AssertNear(new(firstX, lastX), new(first.LocalPosition.X, last.LocalPosition.X));
    }

    [Fact]
    public void AGridFillsRowsFromTheTopLeft()
    {
        var grid = Child(
            Root,
            "Grid",
            null,
            new GridLayout
            {
                Columns = 3,
                CellSize = new(20, 10),
                Spacing = 2,
            }
        );
        var cells = Enumerable.Range(0, 4).Select(_ => Child(grid, "Cell")).ToList();
        grid.UpdateLayout();

        // Three cells of 20 with two gaps of 2 make 64, and two rows of 10 with one gap make 22.
        // The fourth cell starts the second row.
        AssertNear(new(64, 22), grid.Size);
        AssertNear(new(22, 6), cells[2].LocalPosition.XY());
        AssertNear(new(-22, -6), cells[3].LocalPosition.XY());
    }
}
