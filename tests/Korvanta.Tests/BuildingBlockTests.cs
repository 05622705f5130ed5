/*
 * Tests the shared building blocks of the level scripts (drags, drop tests, ropes, shakes, step
 * rotation, curtain) through a small level that wires them together as a real one would.
 * BlockLevel holds the settings and counts endings; its Start records homes and rest scales, and
 * its handlers lift, test, settle or snap back. Each test fills in the fields, binds the handlers
 * to pointer events, steps once so that Start can read the setup, and then plays pointer input.
 * Results are read from the counters, the fail sounds and the positions of the objects.
 */
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta.Tests;

/// <summary>
/// A level script put together from the shared blocks the way the level classes use them, with its
/// own end flags; it counts its endings instead of running the game's win and lose sequences.
/// </summary>
public sealed class BlockLevel : Level
{
    /// <summary>
    /// These hide the flags of Level rather than share them. Code that works through the Level type
    /// sees the base flags, while the guards and tests here see these.
    /// </summary>
    public new bool isWin, isLose;
    public int wins, loses;

    // drag-to-target, two-target drop, drag-out-of-area, free drag
    public SceneObject objDrag = null!;
    public SceneObject? target, targetWin, targetLose, limitTopRight, limitBottomLeft;
    /// <summary>
    /// The reach of a drop around its target, in the same units as the positions.
    /// </summary>
    public float offset = 100;
    /// <summary>
    /// Chooses between the two distance tests: Inside needs less than offset, Within accepts
    /// exactly offset too.
    /// </summary>
    public bool strictHit;
    public Vector2 posDefault;
    /// <summary>
    /// The size of a lifted object as a percentage of its rest scale: 130 makes 1 into 1.3, and 100
    /// means no lift.
    /// </summary>
    public float percentScale = 130;
    public Vector3 targetScale, originalScale;

    // rope
    public LineRenderer? lineRenderer;
    public Transform? startPos, endPos;

    // item list
    public List<SceneObject> items = new();
    public List<Vector2> homes = new();

    // shake
    public AudioClip? sfxDoor;
    /// <summary>
    /// True while a shake may play its clip. Vibrate hands it over as a getter and a setter, so the
    /// shake can close it at the start and open it again at the end.
    /// </summary>
    public bool allowSfxDoor = true;

    // step rotation
    public SceneObject? clockWise;
    public DirectionClockWise? direction;
    /// <summary>
    /// The dial's memory between drag events. Turn updates all three by reference, and Release
    /// reads isForward to judge the stroke.
    /// </summary>
    public bool isKey, isKey1, isForward;

    // curtain
    public SceneObject? curtainOpen, curtainClose;
    public AudioClip? sfxCurtain;
    public bool isCloseCurtain;

    /// <summary>
    /// The guard of most handlers: once the level is won or lost, further input leaves objects and
    /// counters alone.
    /// </summary>
    bool Decided => isWin || isLose;

    /// <summary>
    /// Reads positions and scales as they stand, so objDrag, items and the rope must be assigned
    /// before the level's first step. The two scales are shared: if both a single object and a list
    /// are set, the list's values replace the object's.
    /// </summary>
    protected override void Start()
    {
        if (objDrag is not null)
        {
            posDefault = DragLift.Home(objDrag);
            (targetScale, originalScale) = DragLift.Scales(objDrag, percentScale);
        }
        if (items.Count > 0)
        {
            homes = ItemListDrag.Homes(items);
            (targetScale, originalScale) = ItemListDrag.Scales(items, percentScale);
        }
        // Gathers the rope at its post, so both ends start at startPos until the first drag event.
        if (lineRenderer is not null) RopeDrag.Reset(lineRenderer, startPos!);
    }

    void Win() { isWin = true; wins++; }
    void Lose() { isLose = true; loses++; }

    /// <summary>
    /// The common part of a counted drop, run before the flag is set. Settling leaves the object
    /// where it was dropped and switches its pointer events off, so it cannot be dragged again.
    /// </summary>
    void Counted()
    {
        DropTest.Settle(objDrag);
        HideHint();
    }

    /// <summary>
    /// The object must move before the rope follows, because the rope's end is read from endPos,
    /// which hangs on the object. In the other order the rope would trail one event behind.
    /// </summary>
    public void DragItem()
    {
        if (Decided) return;
        DragLift.Lift(objDrag, targetScale);
        if (lineRenderer is not null) RopeDrag.Follow(lineRenderer, endPos!);
    }

    /// <summary>
    /// Restores the rest scale first, then measures the drop. A miss sends the object home, and
    /// with a rope the line has to travel along, which is why that case has its own snap-back.
    /// </summary>
    public void EndDragItem()
    {
        if (Decided) return;
        DragLift.Lower(objDrag, originalScale);
        bool hit = strictHit ? DropTest.Inside(objDrag, target!, offset) : DropTest.Within(objDrag, target!, offset);
        if (hit) { Counted(); Lose(); }
        else if (lineRenderer is not null) RopeDrag.SnapBack(objDrag, posDefault, lineRenderer, startPos!, endPos!);
        else SnapBack.Home(objDrag, posDefault);
    }

    public void EndDragTwoTargets()
    {
        if (Decided) return;
        DragLift.Lower(objDrag, originalScale);
        // The lose point is tested first, so it wins wherever the two circles overlap.
        if (DropTest.Within(objDrag, targetLose!, offset)) { Counted(); Lose(); }
        else if (DropTest.Within(objDrag, targetWin!, offset)) { Counted(); Win(); }
        else SnapBack.Home(objDrag, posDefault);
    }

    /// <summary>
    /// The reverse of the target drops: landing inside the area is the miss and goes home, while
    /// landing outside wins and hides the object. The edges count as inside.
    /// </summary>
    public void EndDragOutOfArea()
    {
        if (Decided) return;
        DragLift.Lower(objDrag, originalScale);
        if (DropTest.InsideArea(objDrag, limitTopRight!, limitBottomLeft!))
        {
            SnapBack.Home(objDrag, posDefault);
            return;
        }
        DropTest.Settle(objDrag);
        objDrag.SetActive(false);
        Win();
    }

    /// <summary>
    /// Counts the callbacks that EndRopeDrop makes when a missed rope is back home; a hit adds
    /// nothing.
    /// </summary>
    public int ropeHomes;

    /// <summary>A rope drop through the level kit; a miss counts the rope's return home.</summary>
    public void EndDragRope()
    {
        // The hit is measured here and passed in. EndRopeDrop settles or sends home accordingly,
        // and its result is true only for a hit, which then counts as the win.
        bool hit = DropTest.Within(objDrag, target!, offset);
        if (EndRopeDrop(objDrag, posDefault, lineRenderer!, startPos!.SceneObject, endPos!.SceneObject, hit, () => ropeHomes++)) Win();
    }

    /// <summary>A free drag: no guard, always home.</summary>
    public void EndDragFree()
    {
        DragLift.Lower(objDrag, originalScale);
        SnapBack.Home(objDrag, posDefault);
    }

    public void DragItemAt(int id)
    {
        if (Decided) return;
        DragLift.Lift(items[id], targetScale);
    }

    /// <summary>
    /// Each item has its own home but all share one rest scale, taken from the first item. An item
    /// that started at another size therefore ends at the size of the first.
    /// </summary>
    public void EndDragItemAt(int id)
    {
        if (Decided) return;
        DragLift.Lower(items[id], originalScale);
        SnapBack.Home(items[id], homes[id]);
    }

    /// <summary>
    /// The flag goes in as two lambdas because the shake must change it later, after this call has
    /// returned, which a ref argument could not do.
    /// </summary>
    public void Vibrate(SceneObject obj) => Shake.VibrateWithClip(obj, 1f, sfxDoor, () => allowSfxDoor, v => allowSfxDoor = v);

    /// <summary>
    /// Sets isWin at once, so a second tap is turned away while the shake runs. The counter moves
    /// only when the delayed ending fires, which lets a test tell the two moments apart.
    /// </summary>
    public void TapDoor()
    {
        if (Decided) return;
        isWin = true;
        Shake.ThenEnding(this, objDrag, 1f, () => wins++);
    }

    /// <summary>
    /// Reads the direction found for the current drag event, so direction.CheckDirection must be
    /// bound to onDrag ahead of this handler.
    /// </summary>
    public void DragDial()
    {
        if (Decided) return;
        StepRotation.Turn(direction!, clockWise!, ref isKey, ref isKey1, ref isForward);
    }

    /// <summary>
    /// A clockwise stroke makes Release return true and wins. Otherwise the dial returns to zero
    /// and the level stays open for another try.
    /// </summary>
    public void EndDragDial()
    {
        if (Decided) return;
        if (StepRotation.Release(clockWise!, ref isKey, ref isKey1, isForward)) Win();
    }

    public void TapCurtain() => CurtainToggle.Toggle(ref isCloseCurtain, curtainOpen!, curtainClose!, sfxCurtain!);
}

[Collection("game")]
public sealed class BuildingBlockTests : IDisposable
{
    readonly InputStage s = new();
    readonly BlockLevel level;

    static readonly Vector2 Home = new(200, 400);

    /// <summary>
    /// xUnit creates a new instance for each case, so every case gets a fresh stage and level, and
    /// Dispose takes the stage down again.
    /// </summary>
    public BuildingBlockTests()
    {
        level = s.AddLevel<BlockLevel>("Blocks");
        s.Game.currentLevel = level;
    }

    public void Dispose() => s.Dispose();

    SceneObject Box(string name, Vector2 at, Vector2? size = null) => s.AddBox(name, at, size, level.Transform);

    SceneObject Point(string name, Vector2 at)
    {
        var p = Box(name, at, new Vector2(10, 10));
        // A point only marks a place. If it caught the pointer it could take the press or the
        // release meant for the object above it.
        p.GetComponent<Image>()!.raycastTarget = false;
        return p;
    }

    /// <summary>The dragged object at home, with its drag handlers bound.</summary>
    SceneObject Dragged(Action endDrag, Action? drag = null)
    {
        // Must be called before the first step, so that Start finds objDrag and records Home as
        // the place to return to.
        var obj = Box("Crate", Home);
        level.objDrag = obj;
        var events = obj.AddComponent<PointerEvents>();
        events.onDrag.AddListener(drag ?? level.DragItem);
        events.onEndDrag.AddListener(endDrag);
        return obj;
    }

    void DragTo(Vector2 from, Vector2 to) => s.Driver.Swipe(from, to);

    /// <summary>
    /// The target lies at x = 500 and offset is 100. A drop at 400 is exactly 100 away and hits
    /// only in the inclusive test; 399 is 101 away and misses; 401 is 99 away and hits even in the
    /// strict one.
    /// </summary>
    [Theory]
    [InlineData(false, 400, true)]    // at most offset: exactly offset hits
    [InlineData(false, 399, false)]
    [InlineData(true, 400, false)]    // less than offset: exactly offset misses
    [InlineData(true, 401, true)]
    public void A_drop_at_exactly_offset_hits_only_where_the_test_includes_it(bool strict, float x, bool hit)
    {
        level.strictHit = strict;
        level.target = Point("Target", new Vector2(500, 400));
        var crate = Dragged(level.EndDragItem);
        s.Step();
        DragTo(Home, new Vector2(x, 400));
        // Twenty steps are enough for a missed object to finish its slide, so the final position
        // can be compared exactly.
        s.Step(20);
        Assert.Equal(hit ? 1 : 0, level.loses);
        Assert.Equal(hit ? 0 : 1, s.FailSounds);
        Assert.Equal(!hit, crate.GetComponent<PointerEvents>()!.Enabled);
        Assert.Equal(hit ? new Vector3(x, 400, 0) : new Vector3(Home, 0), crate.Transform.LocalPosition);
    }

    [Fact]
    public void A_lifted_object_is_flat_and_its_rest_scale_comes_back_whole()
    {
        level.target = Point("Target", new Vector2(650, 1100));
        var crate = Dragged(level.EndDragItem);
        crate.Transform.LocalScale = new Vector3(0.8f, 0.6f, 0.9f);
        s.Step();
        s.Press(Home);
        s.MoveTo(Home + new Vector2(50, 0));
        for (int i = 0; i < 7; i++) s.MoveTo(Home + new Vector2(50, 0));
        // Each axis grows from its own rest value: 0.8 becomes 1.04 and 0.6 becomes 0.78, while z
        // drops to 0. That lost z is why the release must restore the recorded scale instead of
        // dividing by the percentage.
        Assert.Equal(new Vector3(0.8f * 130f / 100f, 0.6f * 130f / 100f, 0), crate.Transform.LocalScale);
        s.Release(Home + new Vector2(50, 0));
        s.Step(10);
        Assert.Equal(new Vector3(0.8f, 0.6f, 0.9f), crate.Transform.LocalScale);
    }

    [Fact]
    public void After_an_ending_a_guarded_drag_does_nothing_and_a_free_drag_still_snaps_back()
    {
        level.target = Point("Target", new Vector2(500, 400));
        var crate = Dragged(level.EndDragItem);
        var toy = Box("Toy", new Vector2(200, 800));
        var toyEvents = toy.AddComponent<PointerEvents>();
        s.Step();
        // Decides the level by hand. The drag that follows ends right on the target, so only the
        // guard can explain why nothing happens.
        level.isWin = true;

        DragTo(Home, new Vector2(500, 400));
        s.Step(20);
        Assert.Equal(new Vector3(Home, 0), crate.Transform.LocalPosition);
        Assert.Equal(0, level.loses);
        Assert.Equal(0, s.FailSounds);

        // Start recorded the crate's values, so the home and rest scale are set by hand for the
        // toy. Its drag calls FollowPointer directly, because DragItem would stop at the guard.
        level.objDrag = toy;
        level.posDefault = new Vector2(200, 800);
        level.originalScale = Vector3.One;
        toyEvents.onDrag.AddListener(() => DragLift.FollowPointer(toy));
        toyEvents.onEndDrag.AddListener(level.EndDragFree);
        DragTo(new Vector2(200, 800), new Vector2(400, 900));
        Assert.Equal(1, s.FailSounds);
        s.Step(20);
        Assert.Equal(new Vector3(200, 800, 0), toy.Transform.LocalPosition);
    }

    /// <summary>
    /// Distances from the lose point at 500 and the win point at 540: a drop at 520 is 20 from both
    /// and loses, 620 is 120 and 80 away and wins, and 700 is 200 and 160 away and goes home.
    /// </summary>
    [Theory]
    [InlineData(520, "lose")]      // within offset of both: the lose point is tested first
    [InlineData(620, "win")]       // 120 from the lose point, 80 from the win point
    [InlineData(700, "home")]
    public void A_two_target_drop_tests_its_points_in_order(float x, string outcome)
    {
        level.targetLose = Point("LosePoint", new Vector2(500, 400));
        level.targetWin = Point("WinPoint", new Vector2(540, 400));
        Dragged(level.EndDragTwoTargets);
        s.Step();
        DragTo(Home, new Vector2(x, 400));
        Assert.Equal(outcome, level.loses == 1 ? "lose" : level.wins == 1 ? "win" : s.FailSounds == 1 ? "home" : "?");
    }

    /// <summary>
    /// The area spans x 100 to 600 and y 100 to 900. Both corners still go home, while one unit
    /// past the right edge (601) or below the bottom (99) wins.
    /// </summary>
    [Theory]
    [InlineData(600, 900, false)]  // the corners belong to the area
    [InlineData(100, 100, false)]
    [InlineData(601, 500, true)]
    [InlineData(300, 99, true)]
    public void A_drop_outside_the_area_removes_the_object_and_inside_it_goes_home(float x, float y, bool outside)
    {
        level.limitTopRight = Point("TopRight", new Vector2(600, 900));
        level.limitBottomLeft = Point("BottomLeft", new Vector2(100, 100));
        var crate = Dragged(level.EndDragOutOfArea);
        s.Step();
        DragTo(Home, new Vector2(x, y));
        Assert.Equal(outside ? 1 : 0, level.wins);
        Assert.Equal(!outside, crate.ActiveSelf);
        Assert.Equal(outside ? 0 : 1, s.FailSounds);
    }

    /// <summary>A rope from a post at (100, 100) to a knot 40 above the dragged crate.</summary>
    SceneObject Roped(SceneObject crate)
    {
        var knot = new SceneObject("Knot");
        // As a child of the crate the knot moves with it, so its world position is where the rope
        // must end in every frame.
        s.World.Add(knot, crate.Transform);
        knot.Transform.LocalPosition = new Vector3(0, 40, 0);
        var rope = new SceneObject("Rope");
        level.lineRenderer = rope.AddComponent<LineRenderer>();
        s.World.Add(rope, level.Transform);
        level.startPos = Point("Post", new Vector2(100, 100)).Transform;
        level.endPos = knot.Transform;
        return knot;
    }

    [Fact]
    public void The_rope_follows_the_object_while_dragged_and_all_the_way_home_after_a_miss()
    {
        level.target = Point("Target", new Vector2(650, 1100));
        level.percentScale = 100;                        // no lift, so the knot stays 40 above the object
        var crate = Dragged(level.EndDragItem);
        var knot = Roped(crate);
        s.Step();
        Assert.Equal((new Vector2(100, 100), new Vector2(100, 100)), (level.lineRenderer.start, level.lineRenderer.end));

        s.Press(Home);
        s.MoveTo(new Vector2(300, 500));
        s.MoveTo(new Vector2(400, 600));
        Assert.Equal(InputStage.XY(knot.Transform.Position), level.lineRenderer.end);
        s.Release(new Vector2(400, 600));
        // Checks each frame of the slide and not just its end, since a rope that jumped home ahead
        // of the crate would pass a final check alone.
        for (int i = 0; i < 16; i++)
        {
            s.Step();
            Assert.Equal(InputStage.XY(knot.Transform.Position), level.lineRenderer.end);
        }
        Assert.Equal(Home + new Vector2(0, 40), level.lineRenderer.end);
        Assert.Equal(new Vector2(100, 100), level.lineRenderer.start);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rope_drop_that_misses_says_so_only_once_the_rope_is_home_and_a_hit_settles_it(bool hit)
    {
        level.target = Point("Target", new Vector2(500, 600));
        level.percentScale = 100;
        // EndDragRope restores no scale, so this drag moves the crate without lifting it and then
        // lets the rope follow.
        var crate = Dragged(level.EndDragRope, () =>
        {
            DragLift.FollowPointer(level.objDrag);
            RopeDrag.Follow(level.lineRenderer!, level.endPos!);
        });
        Roped(crate);
        level.hint!.SetActive(true);
        s.Step();

        DragTo(Home, hit ? new Vector2(500, 600) : new Vector2(400, 700));
        Assert.Equal(hit ? 1 : 0, level.wins);
        Assert.Equal(!hit, crate.GetComponent<PointerEvents>()!.Enabled);
        Assert.Equal(!hit, level.hint.ActiveSelf);
        Assert.Equal(hit ? 0 : 1, s.FailSounds);
        // Stops just short of the slide's length to show that the callback has not come early. The
        // four steps after it go past the end, which leaves a small margin on both sides.
        s.Step(SnapBackFrames - 2);
        Assert.Equal(0, level.ropeHomes);                // still on its way
        s.Step(4);
        Assert.Equal(hit ? 0 : 1, level.ropeHomes);
        Assert.Equal(hit ? new Vector3(500, 600, 0) : new Vector3(Home, 0), crate.Transform.LocalPosition);
        Assert.Equal(InputStage.XY(level.endPos!.Position), level.lineRenderer!.end);
    }

    /// <summary>Frames of the slide home at the fixed step.</summary>
    static readonly int SnapBackFrames = (int)MathF.Round(SnapBack.SlideSeconds * 60);

    [Fact]
    public void Items_of_a_list_go_to_their_own_homes_with_the_scales_of_the_first()
    {
        var first = Box("Apple", new Vector2(150, 300));
        var second = Box("Pear", new Vector2(450, 300));
        second.Transform.LocalScale = new Vector3(2, 2, 2);
        level.items = new List<SceneObject> { first, second };
        for (int i = 0; i < level.items.Count; i++)
        {
            // Each handler needs its own copy of the index. Capturing i itself would give every
            // handler its final value, 2, which is outside the list.
            int id = i;
            var events = level.items[i].AddComponent<PointerEvents>();
            events.onDrag.AddListener(() => level.DragItemAt(id));
            events.onEndDrag.AddListener(() => level.EndDragItemAt(id));
        }
        s.Step();

        s.Press(new Vector2(450, 300));
        for (int i = 0; i < 8; i++) s.MoveTo(new Vector2(450, 420));
        // The second item rests at 2 but is lifted to 1.3, the first item's scale of 1 times 130
        // percent; its own scale would have given 2.6.
        Assert.Equal(new Vector3(1.3f, 1.3f, 0), second.Transform.LocalScale);
        s.Release(new Vector2(450, 420));
        s.Step(20);
        Assert.Equal(new Vector3(450, 300, 0), second.Transform.LocalPosition);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Equal(new Vector3(150, 300, 0), first.Transform.LocalPosition);
    }

    // ---------------- shakes ----------------

    [Fact]
    public void A_shake_plays_its_clip_once_however_often_the_object_is_tapped_meanwhile()
    {
        level.sfxDoor = s.World.Assets.GetClip("door");
        var door = Box("Door", new Vector2(360, 640), new Vector2(200, 300));
        door.AddComponent<PointerEvents>().onClick.AddListener(() => level.Vibrate(door));
        s.Step();

        s.Driver.Tap(door);                              // clicked one frame ago
        s.Driver.Tap(door);                              // a second shake, silent
        Assert.Equal(1, s.EffectsPlayed.Count(c => c == "door"));
        Assert.False(level.allowSfxDoor);
        s.Step(77);                                      // the first shake ends: 81 frames after its tap
        // The end of the shake opens the flag again, so the next tap is heard and brings the count
        // to two.
        Assert.True(level.allowSfxDoor);
        s.Driver.Tap(door);
        Assert.Equal(2, s.EffectsPlayed.Count(c => c == "door"));
    }

    [Fact]
    public void A_shake_then_ending_ends_the_level_half_a_second_in_while_the_shake_runs_on()
    {
        var door = Dragged(level.EndDragItem);
        door.GetComponent<PointerEvents>()!.onClick.AddListener(level.TapDoor);
        s.Step();
        s.Driver.Tap(door);
        Assert.True(level.isWin);
        Assert.Equal(0, level.wins);
        // At 60 steps a second the ending is due 30 frames after the click. The count is read one
        // frame before that and again on it, which pins the moment exactly.
        s.Step(28);
        Assert.Equal(0, level.wins);
        s.Step(1);                                       // 30 frames since the click
        Assert.Equal(1, level.wins);
        Assert.True(s.World.Tweens.IsTweening(door));
        // Brings the total to 81 frames since the click, when the shake is over and the door must
        // stand straight again.
        s.Step(51);
        Assert.False(s.World.Tweens.IsTweening(door));
        Assert.Equal(0f, door.Transform.Rotation);

        s.Driver.Tap(door);                              // decided: the guard holds
        s.Step(40);
        Assert.Equal(1, level.wins);
    }

    // ---------------- step rotation ----------------

    SceneObject Dial()
    {
        var dial = Box("Dial", new Vector2(360, 640), new Vector2(500, 500));
        level.clockWise = dial;
        level.direction = dial.AddComponent<DirectionClockWise>();
        var events = dial.AddComponent<PointerEvents>();
        // Listeners run in the order they were added, so the direction is worked out before
        // DragDial uses it.
        events.onDrag.AddListener(level.direction.CheckDirection);
        events.onDrag.AddListener(level.DragDial);
        events.onEndDrag.AddListener(level.EndDragDial);
        s.Step();
        return dial;
    }

    /// <summary>Presses at the centre and makes one drag event per step.</summary>
    void Stroke(params Vector2[] steps)
    {
        // Each step is added to the last position, so the arguments are movements and not places
        // on the screen.
        var p = new Vector2(360, 640);
        s.Press(p);
        foreach (var step in steps)
        {
            p += step;
            s.MoveTo(p);
        }
        s.Release(p);
    }

    static Vector2[] Repeat(Vector2 step, int times) => Enumerable.Repeat(step, times).ToArray();

    [Fact]
    public void A_dial_turned_anticlockwise_goes_back_to_zero_with_the_fail_sound()
    {
        var dial = Dial();
        s.Press(new Vector2(360, 640));
        // Five moves to the left give five drag events, but only four of them turn the dial, 5
        // degrees each, which makes 20. Positive rotation is anticlockwise.
        for (int i = 1; i <= 5; i++) s.MoveTo(new Vector2(360 - 20 * i, 640));
        Assert.Equal(20f, dial.Transform.LocalRotation);   // the first drag event has no direction yet
        s.Release(new Vector2(260, 640));
        Assert.Equal(0f, dial.Transform.LocalRotation);
        Assert.Equal(1, s.FailSounds);
        Assert.Equal(0, level.wins);
    }

    [Fact]
    public void A_dial_turned_clockwise_counts()
    {
        var dial = Dial();
        s.Press(new Vector2(360, 640));
        // Moving down from the centre reads as clockwise, so the same four turns give -20, and the
        // release counts as a win.
        for (int i = 1; i <= 5; i++) s.MoveTo(new Vector2(360, 640 - 20 * i));
        Assert.Equal(-20f, dial.Transform.LocalRotation);
        s.Release(new Vector2(360, 540));
        Assert.Equal(1, level.wins);
        Assert.Equal(0, s.FailSounds);
    }

    [Fact]
    public void Once_a_clockwise_movement_is_recorded_every_later_drag_event_turns_clockwise()
    {
        var dial = Dial();
        // The stroke goes up 60, right 120 and then left 200, ending 80 to the left of the start.
        // The long way back does not undo the clockwise turn recorded on the way.
        Stroke(Repeat(new Vector2(0, 20), 3).Concat(Repeat(new Vector2(20, 0), 6)).Concat(Repeat(new Vector2(-25, 0), 8)).ToArray());
        Assert.Equal(1, level.wins);     // the last movement went left, yet right was recorded on the way
    }

    [Fact]
    public void The_curtain_opens_and_closes_at_each_tap_with_its_sound()
    {
        level.curtainOpen = Box("Open", new Vector2(360, 1000), new Vector2(300, 100));
        level.curtainClose = Box("Closed", new Vector2(360, 1000), new Vector2(300, 100));
        // Both pictures lie in the same place and just one is active at a time. This start matches
        // isCloseCurtain being false, so the first tap closes the curtain.
        level.curtainClose.SetActive(false);
        level.sfxCurtain = s.World.Assets.GetClip("whoosh");
        var cord = Box("Cord", new Vector2(600, 1000), new Vector2(60, 200));
        cord.AddComponent<PointerEvents>().onClick.AddListener(level.TapCurtain);
        s.Step();

        s.Driver.Tap(cord);
        Assert.Equal((true, true, false), (level.isCloseCurtain, level.curtainClose.ActiveSelf, level.curtainOpen.ActiveSelf));
        s.Driver.Tap(cord);
        Assert.Equal((false, false, true), (level.isCloseCurtain, level.curtainClose.ActiveSelf, level.curtainOpen.ActiveSelf));
        Assert.Equal(2, s.EffectsPlayed.Count(c => c == "whoosh"));
    }
}
