namespace Quorvel.Platform.Tests.Widgets;

public class ScrollListTests
{
    public ScrollListTests() => Engine.Reset();

    private static (ScrollList List, RectTransform[] Items) Build(ScrollListLayout layout, int count)
    {
        RectTransform viewport = Ui.Rect("list", Ui.Canvas(), 100, 100, 300, 200);
        var list = viewport.Add(new ScrollList { Layout = layout, CellSize = new Vector2(100, 50), Spacing = new Vector2(0, 10) });
        list.Content = Ui.Rect("content", viewport, 0, 0, 0, 0);
        var items = Enumerable.Range(0, count).Select(i => Ui.Rect($"item {i}", list.Content, 0, 0, 0, 0)).ToArray();
        return (list, items);
    }

    /// <summary>
    /// Reads the order off the screen, highest first and then from the left. Filtering drops
    /// destroyed and deactivated items.
    /// </summary>
    private static string[] Order(RectTransform[] items) =>
        items.Where(i => i.IsActiveAndEnabled).OrderByDescending(i => i.ScreenRect.Y).ThenBy(i => i.ScreenRect.X).Select(i => i.Name).ToArray();

    [Fact]
    public void RowsFollowSiblingOrder_AfterMovesDestroysAndDeactivations()
    {
        var (_, items) = Build(ScrollListLayout.List, 4);
        Ui.Step();
        Assert.Equal(new Rect(100, 250, 300, 50), items[0].ScreenRect);
        Assert.Equal(new Rect(100, 190, 300, 50), items[1].ScreenRect);

        items[3].Transform.SetAsFirstSibling();
        EngineObject.Destroy(items[1].SceneObject);
        // Joins as the last child of the content. It is not in items, so Order leaves it out.
        Ui.Rect("late", items[0].Transform.Parent!.SceneObject.GetComponent<RectTransform>()!, 0, 0, 0, 0);
        Ui.Step();
        Assert.Equal(["item 3", "item 0", "item 2"], Order(items));
        Assert.Equal(new Rect(100, 250, 300, 50), items[3].ScreenRect);

        items[0].SceneObject.SetActive(false);
        Ui.Step();
        // With item 0 inactive its slot closes up, and item 2 rises from 130 to 190.
        Assert.Equal(new Rect(100, 190, 300, 50), items[2].ScreenRect);
    }

    [Fact]
    public void AGridFillsRowsOfCellsFromTheTopLeft_AndScrollsWithinItsContent()
    {
        var (list, items) = Build(ScrollListLayout.Grid, 10);
        Ui.Step();
        Assert.Equal(new Rect(100, 250, 100, 50), items[0].ScreenRect);
        Assert.Equal(new Rect(300, 250, 100, 50), items[2].ScreenRect);
        Assert.Equal(new Rect(100, 190, 100, 50), items[3].ScreenRect);
        // Three cells of 100 fit the width of 300, so item 9 starts the fourth line: 250 - 3 * 60
        // = 70.
        Assert.Equal(new Rect(100, 70, 100, 50), items[9].ScreenRect);

        list.ScrollPosition = 1000f;
        Ui.Step();
        // Four lines take 4 * 50 + 3 * 10 = 230, which is 30 more than the view's 200.
        Assert.Equal(30f, list.ScrollPosition);
        Assert.Equal(new Rect(100, 100, 100, 50), items[9].ScreenRect);
        list.ScrollBy(-100f);
        Assert.Equal(0f, list.ScrollPosition);
    }
}
