/*
 * Tests the level map window against the loaded map data: which nodes and slider values each
 * chapter page shows for a saved level, what is drawn over what, reopening, and starting a level.
 * The constructor sets up the SaveManager and the UIController, and Open stores a level, shows the
 * window and steps the host before handing it back. Saved levels count from 1 while node indices
 * count from 0, so level 7 is node 6.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game.Tests;

public sealed class MapWindowTests : GameTestBase
{
    private readonly UIController _ui;

    public MapWindowTests()
    {
        new SceneObject("Save").AddComponent<SaveManager>();
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        root.AddComponent<Canvas>();
        _ui = root.AddComponent<UIController>();
        Host.Step(1, 0.02f);
    }

    /// <summary>
    /// The level must be stored before Show, because the window lays out its pages from it. The
    /// host is then stepped so the window is built when the test reads it.
    /// </summary>
    private UISelectMap Open(int levelIndex)
    {
        SaveManager.Ins!.LevelIndex.Value = levelIndex;
        _ui.Show<UISelectMap>();
        Host.Step(2, 0.02f);
        return UISelectMap.Ins!;
    }

    /// <summary>
    /// Keeps the order of the page's MapList, so the comparisons check the order of nodes as well
    /// as their content.
    /// </summary>
    private static IEnumerable<(int Index, UIMapItemType Type)> Nodes(UIMapPage page) => page.MapList.Select(item => (item.Index, item.Type));

    [Fact]
    public void ThePath_RunsBehindTheCards_AndTheBarsAreOpaque()
    {
        UISelectMap map = Open(7);
        Host.Step(2, 0.02f);

        // The UI draws its graphics in hierarchy order: a later one covers an earlier one.
        List<Graphic> order = map.GetComponentsInChildren<Graphic>(false).Where(graphic => graphic.SceneObject.ActiveInHierarchy).ToList();
        List<Graphic> dots = order.Where(graphic => graphic.SceneObject.Name == "Dot").ToList();
        // The graphics a path dot must not cover: the named card parts and whatever carries a
        // Slider.
        List<Graphic> covers = order.Where(graphic => graphic.SceneObject.Name is "Face" or "Card" or "Story" || graphic.GetComponent<Slider>() is not null).ToList();
        Assert.NotEmpty(dots);
        Assert.NotEmpty(covers);
        foreach (Graphic cover in covers)
        {
            Rect area = Bounds((RectTransform)cover.Transform);
            // Only dots that overlap the cover matter; for the others the drawing order makes no
            // visible difference.
            foreach (Graphic dot in dots.Where(dot => Bounds((RectTransform)dot.Transform).Overlaps(area)))
            {
                Assert.True(order.IndexOf(dot) < order.IndexOf(cover), "a dot of the path is drawn over " + cover.Transform.Parent!.SceneObject.Name + "/" + cover.SceneObject.Name);
            }
        }

        // The chapters' bars and the window's top and bottom bars hide what scrolls under them.
        foreach (Graphic bar in order.Where(graphic => graphic.GetComponent<Slider>() is not null || graphic.SceneObject.Name is "TopBar" or "BottomBar"))
        {
            // The drawn opacity is the product of the graphic's own alpha and its fade tint, so
            // both have to be 1.
            Assert.Equal(1f, bar.Color.A * bar.CrossFadeTint.A, 3);
        }
    }

    /// <summary>
    /// Corners 0 and 2 are opposite ones, the minimum and the maximum, so their difference gives
    /// width and height.
    /// </summary>
    private static Rect Bounds(RectTransform rect)
    {
        Vector3[] corners = Quv.Extension.RectTransformExtension.GetCorners(rect);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    [Fact]
    public void FirstLevel_ShowsTheCurrentNodeOnTheFirstSlider_AndEachChapterTop()
    {
        UISelectMap map = Open(1);
        Assert.Equal(2, map.PageList.Count);
        UIMapPage first = map.PageList[0];
        UIMapPage second = map.PageList[1];
        // The chapter's top node comes first and the current node after it. Level 1 is index 0, at
        // the very start of the slider.
        Assert.Equal(new[] { (4, UIMapItemType.UnPass), (0, UIMapItemType.Current) }, Nodes(first));
        Assert.Equal(0f, first.Slider!.Value);
        Assert.Equal(new[] { (9, UIMapItemType.UnPass) }, Nodes(second));
        Assert.Equal(0f, second.Slider!.Value);
        Assert.Equal("1", map.TextLevel!.Value);
        Assert.Equal(0f, map.ScrollRect!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void SeventhLevel_FillsTheFirstChapter_AndStandsAtFourTenthsOfTheSecond()
    {
        UISelectMap map = Open(7);
        UIMapPage first = map.PageList[0];
        UIMapPage second = map.PageList[1];
        Assert.Equal(new[] { (0, UIMapItemType.Pass), (4, UIMapItemType.Pass) }, Nodes(first));
        Assert.Equal(1f, first.Slider!.Value);
        Assert.Equal(new[] { (9, UIMapItemType.UnPass), (6, UIMapItemType.Current) }, Nodes(second));
        // The second chapter holds indices 5 to 9, and index 6 is the second of those five levels:
        // 2 / 5 = 0.4.
        Assert.Equal(0.4f, second.Slider!.Value, 4);

        // The nodes end up above every page, under the window's node layer.
        Assert.All(map.MapList, item => Assert.Same(map.MapItemTrans, item.Transform.Parent));
    }

    [Fact]
    public void OnAChaptersLastLevel_TheCurrentNodeStandsForItsTop()
    {
        UISelectMap map = Open(5);
        // The current level is also the chapter's top, so one node marked Current takes both roles
        // and no UnPass node is added.
        Assert.Equal(new[] { (0, UIMapItemType.Pass), (4, UIMapItemType.Current) }, Nodes(map.PageList[0]));
        Assert.Equal(1f, map.PageList[0].Slider!.Value);
    }

    [Fact]
    public void ReopeningTheMap_ReturnsEveryPageAndNodeToThePool_AndRebuilds()
    {
        UISelectMap map = Open(1);
        map.Back();
        Host.Step(1, 0.02f);
        map = Open(3);
        // Level 3 is index 2: the first chapter gives its first, top and current nodes, and the
        // second gives its top, 9.
        Assert.Equal(new[] { 0, 4, 2, 9 }, map.MapList.Select(item => item.Index));
        // Equal counts mean that no node from the first opening is still under the layer.
        Assert.Equal(map.MapList.Count, map.MapItemTrans!.GetComponentsInChildren<UIMapItem>().Length);
        Assert.Equal(4, map.MapPageTrans!.GetComponentsInChildren<UIMapPage>().Length);
    }

    [Fact]
    public void AOneLevelFirstChapter_HasAFullSlider_NotADivisionByZero()
    {
        UISelectMap map = Open(1);
        UIMapPage page = map.PageList[0];
        var chapter = new BlockChapterData { MapList = { Maps.MapList[0] } };
        // With one level the first and last index are the same, so a position taken over their
        // distance would divide by zero; the slider has to be full instead.
        page.Init(0, 0, chapter);
        Assert.Equal(1f, page.Slider!.Value);
        Assert.Equal(new[] { (0, UIMapItemType.Current) }, Nodes(page));
    }

    /// <summary>
    /// Saved level 10 is the last one, index 9, and 99 is held to that same index.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 9)]
    [InlineData(99, 9)]
    public void StartLevel_KeepsTheSavedLevelInsideTheTheme(int saved, int started)
    {
        UISelectMap map = Open(1);
        // Changed after the window has opened, so StartLevel has to use the value saved at the
        // time of the call.
        SaveManager.Ins!.LevelIndex.Value = saved;
        var game = new SceneObject("Game");
        GameManager manager = game.AddComponent<GameManager>();
        StartProbe start = game.AddComponent<StartProbe>();
        // The probe takes the place of the Start phase handler, so starting a level only counts an
        // entry.
        manager.PhaseDic[GamePhaseType.Start] = start;
        map.StartLevel();
        Assert.Equal(started, Brimlo.CurrentMapIndex);
        Assert.Same(Maps.MapList[started], Brimlo.CurrentMapConfig);
        Assert.Equal(1, start.Entered);
    }

    private sealed class StartProbe : GamePhaseHandler
    {
        public int Entered;

        public override GamePhaseType Type => GamePhaseType.Start;

        public override void Enter(params object[] args) => Entered++;
    }
}
