/*
 * Checks how a frame's items are divided into segments drawn from cached layers and segments drawn
 * directly. A small Scene feeds the plan the same items frame after frame and confirms the stale
 * layers as drawn; tests change pictures, areas or size between frames and compare the segments
 * that come out. Each frame must go through Begin, Add in draw order and Finish before Segments is
 * read, and the stamps must live on between frames.
 */
namespace KittenNap.Engine.Tests.Rendering;

public class LayerPlanTests
{
    private const int Width = 100;
    private const int Height = 100;
    private const float Screen = Width * Height;

    /// <summary>A frame's items in draw order: each with its record across frames, its picture and the area it fills.</summary>
    private sealed class Scene(int items)
    {
        /// <summary>
        /// Passed to Add by reference, so what the plan notes about an item in one frame is there
        /// in the next.
        /// </summary>
        public readonly DrawStamp[] Stamps = new DrawStamp[items];
        /// <summary>
        /// Distinct values 1 to n; giving an item another value is how a test makes it look
        /// changed.
        /// </summary>
        public readonly ulong[] Pictures = Enumerable.Range(1, items).Select(i => (ulong)i).ToArray();
        /// <summary>
        /// Each item fills a whole screen by default, so a run is never left out of a layer for
        /// filling too little unless a test sets smaller areas.
        /// </summary>
        public readonly float[] Areas = Enumerable.Repeat(Screen, items).ToArray();
        public readonly LayerPlan Plan = new();
        /// <summary>
        /// Hides the outer constant so a test can resize the window; the height stays fixed.
        /// </summary>
        public int Width = LayerPlanTests.Width;

        /// <summary>Plans one frame; a drawn frame draws its stale layers, as the renderer does.</summary>
        public LayerPlan.Segment[] Frame(bool drawn = true)
        {
            Plan.Begin(Width, Height);
            for (var i = 0; i < Stamps.Length; i++) Plan.Add(ref Stamps[i], Pictures[i], Areas[i]);
            Plan.Finish();
            // Copied before LayerDrawn is called, so the result shows each layer's staleness as
            // planned for this frame.
            var segments = Plan.Segments.ToArray();
            if (drawn)
                foreach (var s in segments)
                    if (s.Layer >= 0 && s.Stale) Plan.LayerDrawn(s.Layer);
            return segments;
        }

        public void Settle()
        {
            // The first frame meets the items as new, and the last one puts them in a layer and
            // draws it. The next unchanged frame therefore finds that layer current.
            for (var i = 0; i < LayerPlan.SettleFrames + 1; i++) Frame();
        }
    }

    private static LayerPlan.Segment Layer(int first, int count, int layer, bool stale) => new(first, count, layer, stale);
    /// <summary>
    /// Layer -1 marks a segment drawn directly, which is never stale.
    /// </summary>
    private static LayerPlan.Segment Direct(int first, int count) => new(first, count, -1, false);

    [Fact]
    public void New_items_are_drawn_directly_until_they_settle_then_from_a_layer_drawn_once()
    {
        var scene = new Scene(4);
        Assert.Equal([Direct(0, 4)], scene.Frame());
        // Together with the frame above this makes SettleFrames frames; the one after them is the
        // first to use a layer.
        for (var i = 1; i < LayerPlan.SettleFrames; i++) scene.Frame();
        Assert.Equal([Layer(0, 4, 0, stale: true)], scene.Frame());
        Assert.Equal([Layer(0, 4, 0, stale: false)], scene.Frame());
        Assert.Equal([Layer(0, 4, 0, stale: false)], scene.Frame());
    }

    [Fact]
    public void A_single_change_redraws_its_layer_on_that_frame_and_the_layer_is_current_after()
    {
        // A kitten that lands, a mother's face that changes: the item stays in its run, the layer is drawn again.
        var scene = new Scene(5);
        scene.Settle();
        // One change alone does not count as moving, so the run of five is not split.
        scene.Pictures[2] = 99;
        Assert.Equal([Layer(0, 5, 0, stale: true)], scene.Frame());
        Assert.Equal([Layer(0, 5, 0, stale: false)], scene.Frame());
        Assert.True(scene.Plan.IsStill(2));
    }

    [Fact]
    public void A_moving_item_is_drawn_between_two_layers_that_stay_current_while_it_moves()
    {
        var scene = new Scene(5);
        scene.Settle();
        // The first change only redraws the whole layer. The second, in the next frame, makes the
        // item count as moving and splits the run.
        scene.Pictures[2] = 100;
        scene.Frame();
        for (var frame = 0; frame < 30; frame++)
        {
            scene.Pictures[2] = 101 + (ulong)frame;
            var segments = scene.Frame();
            // Items 0-1 and 3-4 form new runs at the split and need drawing once; their pictures
            // do not change after that.
            var stale = frame == 0;
            Assert.Equal([Layer(0, 2, 0, stale), Direct(2, 1), Layer(3, 2, 1, stale)], segments);
        }
        // Once it rests again it goes back into one layer, drawn once.
        for (var i = 0; i < LayerPlan.SettleFrames - 1; i++) scene.Frame();
        Assert.Equal([Layer(0, 5, 0, stale: true)], scene.Frame());
        Assert.Equal([Layer(0, 5, 0, stale: false)], scene.Frame());
    }

    [Fact]
    public void A_layer_whose_frame_was_not_drawn_stays_stale_until_it_is()
    {
        var scene = new Scene(3);
        scene.Settle();
        scene.Pictures[1] = 50;
        Assert.True(scene.Frame(drawn: false)[0].Stale);
        // The pictures are unchanged since the frame before, so the layer is stale only because
        // LayerDrawn was not called.
        Assert.True(scene.Frame(drawn: false)[0].Stale);
        Assert.True(scene.Frame()[0].Stale);
        Assert.False(scene.Frame()[0].Stale);
    }

    [Theory]
    [InlineData("the window is resized")]
    [InlineData("the layers' textures are made again")]
    public void A_layer_is_drawn_again_when(string what)
    {
        var scene = new Scene(3);
        scene.Settle();
        // Neither branch touches a picture, so the redraw comes from the size or the forgotten
        // layers alone.
        if (what.Contains("resized")) scene.Width = 120;
        else scene.Plan.ForgetLayers();
        Assert.True(scene.Frame()[0].Stale, what);
        Assert.False(scene.Frame()[0].Stale, what);
    }

    [Fact]
    public void An_item_that_appears_or_leaves_inside_a_layer_makes_it_stale()
    {
        var scene = new Scene(5);
        scene.Settle();
        var plan = scene.Plan;
        // The same pictures without the third item: a panel closed, a kitten destroyed.
        plan.Begin(Width, Height);
        foreach (var i in new[] { 0, 1, 3, 4 }) plan.Add(ref scene.Stamps[i], scene.Pictures[i], Screen);
        plan.Finish();
        // Segment positions count the items added this frame: the four left are now neighbours and
        // form one run from 0 to 3.
        Assert.Equal([Layer(0, 4, 0, stale: true)], plan.Segments.ToArray());
        plan.LayerDrawn(0);
        // Back again it is new to the plan: drawn directly until it settles, between layers of its neighbours.
        Assert.Equal([Layer(0, 2, 0, stale: true), Direct(2, 1), Layer(3, 2, 1, stale: true)], scene.Frame());
    }

    [Fact]
    public void Runs_that_fill_little_are_drawn_directly_and_only_the_fullest_runs_get_layers()
    {
        // Still runs split by moving items: fills of 0.5, 3, 2, 5 and 4 screens.
        var scene = new Scene(14);
        var fills = new[] { 0.5f, 3, 2, 5, 4 };
        // Taking these four out of 14 leaves five pairs, starting at 0, 3, 6, 9 and 12.
        var moving = new[] { 2, 5, 8, 11 };
        var run = 0;
        for (var i = 0; i < 14; i++)
        {
            if (moving.Contains(i))
            {
                run++;
                continue;
            }
            // Each pair shares its run's fill: items 3 and 4 cover 1.5 screens each, which makes
            // 3.
            scene.Areas[i] = fills[run] * Screen / 2;
        }
        for (var frame = 0; frame < LayerPlan.SettleFrames + 2; frame++)
        {
            // The step of 20 exceeds every index, so no picture value repeats and these items
            // change in every frame.
            foreach (var m in moving) scene.Pictures[m] = 1000 + (ulong)(frame * 20 + m);
            scene.Frame();
        }
        // The moving items rest in this frame, but one still frame does not settle them, so the
        // runs stay split.
        var segments = scene.Frame();
        var layered = segments.Where(s => s.Layer >= 0).Select(s => s.First).ToArray();
        Assert.Equal(LayerPlan.MaxLayers, layered.Length);
        // The 5, 4 and 3 screen runs, numbered in draw order; the 0.5 and 2 screen runs are drawn directly.
        Assert.Equal([3, 9, 12], layered);
        Assert.Equal([0, 1, 2], segments.Where(s => s.Layer >= 0).Select(s => s.Layer));
        // Every item falls in exactly one segment's count; none is lost when layers run out.
        Assert.Equal(14, segments.Sum(s => s.Count));
    }

    [Fact]
    public void The_frame_fingerprint_changes_with_any_picture_and_with_the_size()
    {
        var scene = new Scene(3);
        scene.Frame();
        var first = scene.Plan.Fingerprint;
        scene.Frame();
        Assert.Equal(first, scene.Plan.Fingerprint);
        scene.Pictures[2] = 7;
        scene.Frame();
        Assert.NotEqual(first, scene.Plan.Fingerprint);
        // Puts the first picture value back, so only the width can account for the difference
        // below.
        scene.Pictures[2] = 3;
        scene.Width = 101;
        scene.Frame();
        Assert.NotEqual(first, scene.Plan.Fingerprint);
    }
}
