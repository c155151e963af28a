/*
 * Checks where layout groups and size fitters put and size their children. Each test builds a
 * container on a canvas, fills it through Items, lets layout run by stepping the host or by
 * forcing a rebuild, and only then reads rects and corners. Containers sit at (0, 0), so world
 * corners can be compared directly with distances from the container's left and bottom edges.
 */
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI.Layout;

public sealed class LayoutGroupTests : EngineTestBase
{
    private readonly Canvas _canvas;
    private readonly Vector3[] _corners = new Vector3[4];

    public LayoutGroupTests()
    {
        Log.ConsoleEnabled = false;
        _canvas = UIFixture.Canvas();
    }

    [Fact]
    public void HorizontalGroup_PlacesPreferredWidthsWithPaddingAndSpacing_AndRelaysOutWhenAChildHides()
    {
        RectTransform row = UIFixture.Rect("Row", _canvas.Transform, 0, 0, 400, 100);
        HorizontalLayoutGroup group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(5, 5, 10, 10);
        group.Spacing = 10;
        // Otherwise the free width, 400 less the preferred 180, would be shared among the items
        // and they would not keep their 50.
        group.ChildForceExpandWidth = false;
        RectTransform[] items = Items(row, 3, preferredWidth: 50);

        Host.Step(0.016f);

        // Each item starts after the left padding and the widths and gaps before it: 5, 5 + 50 +
        // 10, then 65 + 50 + 10. Height fills the row less padding, 100 - 20.
        Assert.Equal(new[] { 5f, 65f, 125f }, new[] { Left(items[0]), Left(items[1]), Left(items[2]) });
        Assert.Equal(80f, items[0].Rect.Height, 3);
        Assert.Equal(10f + 50f + 50f + 50f + 20f, group.PreferredWidth, 3);

        items[1].SceneObject.SetActive(false);
        Host.Step(2, 0.016f);
        // The hidden item gives up both its width and its gap, so the third moves into the
        // second's place.
        Assert.Equal(65f, Left(items[2]), 3);
    }

    [Fact]
    public void VerticalGroup_SharesFreeSpaceByFlexibleSize_TopDown()
    {
        RectTransform column = UIFixture.Rect("Column", _canvas.Transform, 0, 0, 100, 300);
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        RectTransform[] items = Items(column, 3, preferredWidth: 10);

        Host.Step(0.016f);

        for (int i = 0; i < 3; i++)
        {
            items[i].GetWorldCorners(_corners);
            // The three items share the 300 height equally, 100 each, so their tops lie at 300,
            // 200 and 100. Width fills the column in spite of the preferred 10.
            Assert.Equal(300f - (100f * i), _corners[1].Y, 3);
            Assert.Equal(100f, items[i].Rect.Height, 3);
            Assert.Equal(100f, items[i].Rect.Width, 3);
        }
    }

    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 4, 0f, 120f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 1, 110f, 0f)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 1, 0f, 0f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 1, 0f, 60f)]
    public void Grid_FillsCellsFromTheStartCorner(GridCorner corner, GridAxis axis, int index, float x, float yFromTop)
    {
        // Two columns and three rows fit exactly: 2 * 100 + 10 by 3 * 50 + 2 * 10. Item 4 filled
        // by rows lands in row 2, 2 * 60 = 120 from the top; item 1 filled by columns lands one
        // row down, at 60.
        RectTransform grid = UIFixture.Rect("Grid", _canvas.Transform, 0, 0, 210, 170);
        GridLayoutGroup layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 10);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        layout.StartCorner = corner;
        layout.StartAxis = axis;
        RectTransform[] items = Items(grid, 5, preferredWidth: 1);

        // Runs the layout at once, so no host step is needed before reading corners.
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);

        items[index].GetWorldCorners(_corners);
        Assert.Equal(x, _corners[1].X, 3);
        Assert.Equal(170f - yFromTop, _corners[1].Y, 3);
        Assert.Equal(new Vector2(100, 50), items[index].Rect.Size);
    }

    [Fact]
    public void ContentSizeFitter_SizesAGroupToItsPreferredHeight()
    {
        RectTransform list = UIFixture.Rect("List", _canvas.Transform, 0, 0, 200, 10);
        VerticalLayoutGroup group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 5;
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        RectTransform[] items = Items(list, 4, preferredWidth: 10);
        foreach (RectTransform item in items)
        {
            item.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 40;
        }

        Host.Step(0.016f);

        // The list starts only 10 high and must grow to four items and the three gaps between
        // them, 175.
        Assert.Equal(4 * 40 + 3 * 5, list.Rect.Height, 3);
        Assert.Equal(40f, items[3].Rect.Height, 3);
    }

    [Fact]
    public void ContentSizeFitter_FollowsATextAsItChanges()
    {
        RectTransform rect = UIFixture.Rect("Label", _canvas.Transform, 0, 0, 10, 10);
        Engine.UI.Text text = rect.SceneObject.AddComponent<Engine.UI.Text>();
        text.FontSize = 30;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.Value = "short";
        ContentSizeFitter fitter = rect.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        Host.Step(0.016f);
        float shortWidth = rect.Rect.Width;
        Assert.Equal(text.PreferredWidth, shortWidth, 3);
        Assert.Equal(text.PreferredHeight, rect.Rect.Height, 3);

        text.Value = "a much longer label";
        Host.Step(0.016f);
        Assert.Equal(text.PreferredWidth, rect.Rect.Width, 3);
        // Guards against a fitter that keeps its first size: the equality above alone would not
        // show that the width really grew.
        Assert.True(rect.Rect.Width > shortWidth * 2f);
    }

    /// <summary>
    /// The 30 x 30 start size differs from what the tests expect, so an item that layout skipped
    /// would show up.
    /// </summary>
    private static RectTransform[] Items(RectTransform parent, int count, float preferredWidth)
    {
        var items = new RectTransform[count];
        for (int i = 0; i < count; i++)
        {
            items[i] = UIFixture.Rect("Item" + i, parent, 0, 0, 30, 30);
            LayoutElement element = items[i].SceneObject.AddComponent<LayoutElement>();
            element.PreferredWidth = preferredWidth;
        }

        return items;
    }

    /// <summary>
    /// Overwrites the shared corner buffer, so corners read earlier are gone after this call.
    /// </summary>
    private float Left(RectTransform rect)
    {
        rect.GetWorldCorners(_corners);
        return _corners[0].X;
    }
}
