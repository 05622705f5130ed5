/*
 * Runs a ScrollList in a headless world and checks what it shows and where it scrolls. MakeList
 * writes the row template to disk, builds a viewport over the whole canvas, hands the list a Rows
 * delegate and loads it; each test then moves the list by setter, jump, finger or wheel and
 * compares positions. Rows answers the list's questions and records what was shown, so view reuse
 * and clicks can be counted. World y grows upwards while ScrollPosition grows down the list, which
 * is why the expected values subtract item offsets from the viewport's YMax.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

public class ScrollListTests
{
    /// <summary>Items of given heights, each shown by a row made from one template; remembers every view it handed out.</summary>
    sealed class Rows : IScrollListDelegate
    {
        public required Prefab Template;
        public required float[] Sizes;
        /// <summary>
        /// A set, so a view that comes back from the pool for another item is counted once; its
        /// size is the number of different views ever handed out.
        /// </summary>
        public readonly HashSet<ScrollListCellView> Views = new();
        public readonly HashSet<int> ItemsShown = new();
        public int Clicks;

        public int GetNumberOfCells(ScrollList list) => Sizes.Length;
        public float GetCellViewSize(ScrollList list, int dataIndex) => Sizes[dataIndex];

        public ScrollListCellView GetCellView(ScrollList list, int dataIndex, int cellIndex)
        {
            var view = list.GetCellView(Template);
            // Add is true only at a view's first appearance. Adding the listener on each call
            // would stack listeners on reused views, and one press would then count as several
            // clicks.
            if (Views.Add(view)) view.Transform.Find("Press")!.SceneObject.GetComponent<Button>()!.onClick.AddListener(() => Clicks++);
            ItemsShown.Add(dataIndex);
            return view;
        }
    }

    const string RowTemplate = """
        { "name": "Row", "anchorMin": [0, 1], "anchorMax": [1, 1],
          "components": [ { "type": "ScrollListCellView" }, { "type": "Image" } ],
          "children": [ { "name": "Press", "size": [300, 100], "components": [ { "type": "Image" }, { "type": "Button" } ] } ] }
        """;

    /// <summary>A list filling the whole 720x1280 canvas, loaded with the items.</summary>
    static (TestWorld T, ScrollList List, Rows Rows) MakeList(float[] sizes, float spacing = 0, float paddingTop = 0, float paddingBottom = 0)
    {
        // The template file has to be on disk before Resources.Load("Row") asks for it below, so
        // the world and its Prefabs folder come first.
        var t = new TestWorld();
        Directory.CreateDirectory(Path.Combine(t.World.Assets.Root, "Prefabs"));
        File.WriteAllText(Path.Combine(t.World.Assets.Root, "Prefabs", "Row.json"), RowTemplate);
        var viewport = new SceneObject("Viewport");
        // Anchors at both extremes with a zero SizeDelta make the viewport exactly as large as its
        // parent canvas, so 1280 can serve as the viewport height in the expected values.
        viewport.Transform.AnchorMin = Vector2.Zero;
        viewport.Transform.AnchorMax = Vector2.One;
        viewport.Transform.SizeDelta = Vector2.Zero;
        viewport.AddComponent<Image>().color = Color.Clear;    // catches drags between the rows
        viewport.AddComponent<RectMask>();
        var list = viewport.AddComponent<ScrollList>();
        list.spacing = spacing;
        list.padding.top = paddingTop;
        list.padding.bottom = paddingBottom;
        t.World.Add(viewport, t.Canvas.Transform);
        var rows = new Rows { Template = t.World.Resources.Load("Row"), Sizes = sizes };
        // The delegate must be set before ReloadData, which needs it for the count and the sizes.
        // The step afterwards lets a frame pass before a test looks at the result.
        list.Delegate = rows;
        list.ReloadData();
        t.World.Step();
        return (t, list, rows);
    }

    static float[] Uniform(int count, float size) => Enumerable.Repeat(size, count).ToArray();

    /// <summary>
    /// Maps two opposite corners and sorts them by component, so the result has a positive width
    /// and height whichever way the transform turns the axes.
    /// </summary>
    static RectF WorldRect(Transform t)
    {
        var r = t.LocalRect;
        var a = t.LocalToWorldPoint(r.Min);
        var b = t.LocalToWorldPoint(new Vector2(r.XMax, r.YMax));
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Single also acts as a check: it throws if the item is not on show, or if two active views
    /// claim the same index.
    /// </summary>
    static RectF ItemRect(ScrollList list, int dataIndex) =>
        WorldRect(list.ActiveCellViews.Single(v => v.dataIndex == dataIndex).Transform);

    [Fact]
    public void A_long_list_needs_only_a_screenful_of_views_and_reuses_them_down_to_the_end()
    {
        var (t, list, rows) = MakeList(Uniform(45, 275));
        using var _ = t;
        var viewport = WorldRect(list.Transform);
        // Ends because the setter clamps: the steps of 90 overshoot 11095, the position lands
        // exactly on ScrollSize and the break is reached. A step is shorter than a row of 275, so
        // no item can be passed without having been on show.
        while (true)
        {
            // Whatever the position, the views on show cover the viewport and show their items where they belong.
            var shown = list.ActiveCellViews.Select(v => v.dataIndex).Order().ToList();
            // The sorted indices must be a run without gaps or repeats, such as 3, 4, 5, 6, 7.
            Assert.Equal(Enumerable.Range(shown[0], shown.Count), shown);
            // With y upwards, the first item's top must be at or above the viewport's top, and the
            // last item's bottom at or below its bottom; together with the unbroken run this
            // leaves no bare strip.
            Assert.True(ItemRect(list, shown[0]).YMax >= viewport.YMax && ItemRect(list, shown[^1]).Y <= viewport.Y);
            if (list.ScrollPosition >= list.ScrollSize) break;
            list.ScrollPosition += 90;
            t.World.Step();
        }
        Assert.Equal(45 * 275 - 1280, list.ScrollSize);
        Assert.Equal(Enumerable.Range(0, 45), rows.ItemsShown.Order());
        // 1280 / 275 is about 4.65 rows, so a viewport that cuts a row at both ends touches six.
        // That is the least that can work; the range allows two spare views.
        Assert.InRange(rows.Views.Count, 6, 8);
        // Child 0 of the list holds the row views. An equal count means that none was destroyed
        // and none exists that the delegate did not hand out.
        Assert.Equal(rows.Views.Count, list.Transform.GetChild(0).ChildCount);   // pooled ones are kept, not remade
    }

    [Fact]
    public void Items_are_stacked_from_the_top_with_the_padding_and_spacing()
    {
        var sizes = new float[] { 100, 200, 50, 300, 120, 80, 400, 60, 250, 90 };
        var (t, list, _) = MakeList(sizes, spacing: 10, paddingTop: 30, paddingBottom: 40);
        using var _t = t;
        // Ten items have nine gaps between them, and neither end gets spacing: 30 + 1650 + 90 + 40
        // = 1810.
        Assert.Equal(30 + sizes.Sum() + 9 * 10 + 40, list.ContentHeight);
        // Within the range of 1810 - 1280 = 530, so the position is not clamped and 123 can be
        // used as it is below.
        list.ScrollPosition = 123;
        t.World.Step();
        float viewportTop = WorldRect(list.Transform).YMax;
        foreach (var view in list.ActiveCellViews)
        {
            int i = view.dataIndex;
            // The distance from the content's top to the item's top. For item 3 it is 30 + (100 +
            // 200 + 50) + 3 * 10 = 410, so at position 123 its top lies 287 below the viewport's
            // top.
            float top = 30 + sizes.Take(i).Sum() + i * 10;
            var rect = WorldRect(view.Transform);
            Assert.Equal(viewportTop - top + 123, rect.YMax, 3);
            Assert.Equal(sizes[i], rect.Height, 3);
        }
    }

    [Theory]
    [InlineData(43, 1f, 1f)]        // the bottom of item 43 on the bottom edge
    [InlineData(10, 0.5f, 0.5f)]    // item 10 centred
    [InlineData(5, 0f, 0f)]         // item 5 at the top
    [InlineData(20, 0.25f, 0f)]     // item 20's top a quarter of the way down
    public void Jumping_to_an_item_puts_its_point_at_the_viewport_point(int item, float scrollerOffset, float cellOffset)
    {
        var (t, list, _) = MakeList(Uniform(45, 275));
        using var _t = t;
        // The offsets are fractions measured from the top: the first picks a point of the
        // viewport, the second a point of the item. Centring item 10 gives 2750 + 137.5 - 640 =
        // 2247.5. No frame is stepped before the views are read, so the jump alone must bring them
        // into place.
        list.JumpToDataIndex(item, scrollerOffset, cellOffset);
        var viewport = WorldRect(list.Transform);
        var rect = ItemRect(list, item);
        Assert.Equal(viewport.YMax - scrollerOffset * viewport.Height, rect.YMax - cellOffset * rect.Height, 3);
    }

    [Theory]
    [InlineData(44, 0f, 0f, 45 * 275 - 1280)]   // the last item cannot reach the top: the end of the range
    [InlineData(1, 1f, 0f, 0)]                  // nor the second the bottom: the start
    public void Jumping_stays_within_the_range(int item, float scrollerOffset, float cellOffset, float expected)
    {
        var (t, list, _) = MakeList(Uniform(45, 275));
        using var _t = t;
        // Unclamped, item 44 at the top would need 44 * 275 = 12100, past the end at 11095, and
        // item 1 with its top at the bottom edge would need 275 - 1280 = -1005.
        list.JumpToDataIndex(item, scrollerOffset, cellOffset);
        Assert.Equal(expected, list.ScrollPosition, 3);
    }

    [Theory]
    [InlineData(-500f, 0f)]
    [InlineData(1000f, 1000f)]
    [InlineData(1e6f, 45 * 275 - 1280)]
    public void Setting_the_scroll_position_clamps_it_to_the_range(float set, float expected)
    {
        var (t, list, _) = MakeList(Uniform(45, 275));
        using var _t = t;
        // The setter holds hard to 0..11095, unlike a drag, which may pull past an end for as long
        // as the finger is down.
        list.ScrollPosition = set;
        Assert.Equal(expected, list.ScrollPosition);
    }

    [Fact]
    public void Reloading_at_the_bottom_and_a_list_shorter_than_its_viewport()
    {
        var (t, list, _) = MakeList(Uniform(45, 275));
        using var _t = t;
        // The argument is the place to start from as a fraction of the range, so 1 reloads at the
        // very end, where the last item, 44, must be on show.
        list.ReloadData(1);
        Assert.Equal(list.ScrollSize, list.ScrollPosition);
        Assert.Contains(list.ActiveCellViews, v => v.dataIndex == 44);

        var (t2, shortList, _) = MakeList(Uniform(3, 275));
        using var _t2 = t2;
        // Three rows take 825 of the 1280, and the range is then 0 rather than the difference of
        // -455. Setting 200 is clamped back to 0 for the same reason.
        Assert.Equal(0, shortList.ScrollSize);
        shortList.ScrollPosition = 200;
        Assert.Equal(0, shortList.ScrollPosition);
        Assert.Equal(3, shortList.ActiveCellViews.Count);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_with_the_finger_and_clicks_nothing()
    {
        var (t, list, rows) = MakeList(Uniform(45, 275));
        using var _t = t;
        int begins = 0, scrolled = 0;
        list.onBeginDrag.AddListener(() => begins++);
        list.ScrollerScrolled += _ => scrolled++;
        var onButton = new Vector2(360, 1280 - 3.5f * 275);   // the middle of the fourth row, on its button
        t.World.DrawList.Build();
        // Makes sure that the press really lands on a button; otherwise the zero clicks asserted
        // at the end would prove nothing.
        Assert.NotNull(t.World.Pointers.RaycastAt(onButton)?.SceneObject.GetComponent<Button>());

        t.Press(onButton);
        for (int i = 1; i <= 10; i++) t.MoveTo(onButton + new Vector2(0, -30 * i));   // finger down: pulling above the top
        // The finger has gone down by 300, and the list follows past its top only in part, so the
        // position lies strictly between -300 and 0.
        Assert.True(list.ScrollPosition < 0 && list.ScrollPosition > -300, $"an elastic pull, less than the finger's: {list.ScrollPosition}");
        for (int i = 9; i >= -20; i--) t.MoveTo(onButton + new Vector2(0, -30 * i));  // then up by 600
        // The finger ends 600 above the point of the press, and the list matches it exactly: the
        // resistance met above the top leaves no lasting offset once the position is back in
        // range.
        Assert.Equal(600, list.ScrollPosition, 3);
        t.Release();

        // One gesture is one begin, even though it changes direction and passes through its
        // starting point again.
        Assert.Equal(1, begins);
        Assert.True(scrolled > 10);
        Assert.Equal(0, rows.Clicks);
        Assert.True(list.ScrollPosition > 600, "it coasts on after the release");
    }

    [Fact]
    public void A_fling_coasts_slower_and_slower_and_stops_inside_the_range()
    {
        var (t, list, _) = MakeList(Uniform(45, 275));
        using var _t = t;
        t.Press(new Vector2(360, 300));
        for (int i = 1; i <= 4; i++) t.MoveTo(new Vector2(360, 300 + 60 * i));
        t.Release();
        float released = list.ScrollPosition;
        var steps = new List<float>();
        // The first pass runs whatever the velocity is, and the cap of 300 frames keeps a list
        // that never settles from hanging the test; the assertion on Velocity then fails instead.
        for (int i = 0; i < 300 && (i == 0 || list.Velocity != 0); i++)
        {
            float before = list.ScrollPosition;
            t.World.Step();
            steps.Add(list.ScrollPosition - before);
        }
        Assert.Equal(0, list.Velocity);
        Assert.True(list.ScrollPosition > released + 300, $"coasted from {released} to {list.ScrollPosition}");
        // Pairs each step with the one after it: no step may be longer than the last, apart from a
        // small allowance for float rounding.
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.True(p.Second <= p.First + 1e-3f));
        Assert.InRange(list.ScrollPosition, 0, list.ScrollSize);
    }

    [Theory]
    [InlineData(900f, 300f, 0f)]       // the finger drags down past the top
    [InlineData(100f, 1200f, 1f)]      // the finger drags up past the bottom
    public void Pulled_past_an_end_it_springs_back_to_that_end(float from, float to, float end)
    {
        var (t, list, _) = MakeList(Uniform(10, 275));
        using var _t = t;
        // Ten rows give a range of 2750 - 1280 = 1470, so the list starts at 0 or at 1470, and the
        // drag of 600 or 1100 pulls straight past that end.
        list.ScrollPosition = end * list.ScrollSize;
        t.Press(new Vector2(360, from));
        for (int i = 1; i <= 6; i++) t.MoveTo(new Vector2(360, from + (to - from) * i / 6));
        float pulled = list.ScrollPosition;
        Assert.True(end == 0 ? pulled < 0 : pulled > list.ScrollSize, $"overscrolled to {pulled}");
        t.Release();
        t.World.StepSeconds(1);
        // Compared without a tolerance: the spring must land on the end itself, not merely come
        // close to it.
        Assert.Equal(end * list.ScrollSize, list.ScrollPosition);
        Assert.Equal(0, list.Velocity);
    }

    [Fact]
    public void The_wheel_scrolls_by_its_sensitivity_within_the_range()
    {
        var (t, list, _) = MakeList(Uniform(45, 275));
        using var _t = t;
        list.scrollSensitivity = 50;
        t.Input.Pointer.SetFinger(0, false, new Vector2(360, 640));
        // Three notches at a sensitivity of 50 make 150. The ten notches back would lead to 150 -
        // 500 = -350, which stops at 0, since the wheel does not pull past an end as a finger
        // does.
        t.Input.QueueWheel(-3);       // towards the user: down the list
        t.World.Step();
        Assert.Equal(150, list.ScrollPosition);
        t.Input.QueueWheel(10);
        t.World.Step();
        Assert.Equal(0, list.ScrollPosition);
    }

    [Fact]
    public void Scrolling_steadily_allocates_nothing_once_every_view_exists()
    {
        var (t, list, _) = MakeList(Uniform(45, 275));
        using var _t = t;
        // Only the list's own work is counted: the frame loop around it is not this list's to answer for.
        long ScrollDownAndBack()
        {
            long allocated = 0;
            void Move(float by)
            {
                // The counter only grows and covers this thread, so the difference is what the
                // setter allocated. World.Step stays outside the two readings.
                long before = GC.GetAllocatedBytesForCurrentThread();
                list.ScrollPosition += by;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                t.World.Step();
            }
            while (list.ScrollPosition < list.ScrollSize) Move(37);
            while (list.ScrollPosition > 0) Move(-37);
            return allocated;
        }
        // The first round trip creates the views and lets any buffers grow, and its count is
        // thrown away; only the second must come to zero.
        ScrollDownAndBack();
        Assert.Equal(0, ScrollDownAndBack());
    }
}
