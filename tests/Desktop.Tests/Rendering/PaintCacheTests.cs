/*
 * Drives PaintCache through simulated frames to pin when a label's picture is kept, rebuilt or
 * dropped, and that steady use costs no memory. Each frame calls NextFrame first, handing it a
 * callback for queued paints, and then Use with the label and its current look. Use returns null
 * until a paint for that look is ready. Build plays the part of a working renderer, while Ignore
 * leaves paints unbuilt.
 */
using CartridgeDuel.Desktop.Rendering;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Tests.Rendering;

public sealed class PaintCacheTests
{
    private static readonly TextLabel Label = new();

    [Fact]
    public void A_label_that_changes_every_frame_is_never_drawn_into_a_texture()
    {
        using var cache = new PaintCache<TextLabel, LabelLook>();
        for (int frame = 0; frame < 60; frame++)
        {
            cache.NextFrame(Ignore);
            // The text is the frame number, so no look is ever seen twice running and nothing may
            // be queued.
            Assert.Null(cache.Use(Label, Look(frame.ToString(System.Globalization.CultureInfo.InvariantCulture))));
            Assert.Empty(cache.Queue);
        }
    }

    [Fact]
    public void A_steady_label_is_queued_once_and_then_drawn_as_its_texture_until_it_changes()
    {
        using var cache = new PaintCache<TextLabel, LabelLook>();
        int queued = 0;
        CachedPaint<LabelLook>? paint = null;
        // Stops at the first frame that returns a paint; the limit of 40 makes a cache that never
        // returns one fail instead of looping on.
        for (int frame = 0; frame < 40 && paint == null; frame++)
        {
            cache.NextFrame(paint => Build(paint, ref queued));

            // The same score in a new string each frame is the same look.
            paint = cache.Use(Label, Look(string.Concat("12", "/40")));
        }

        Assert.NotNull(paint);
        Assert.Equal(1, queued);

        // A changed look must give null at once, although the old texture is still ready, or the
        // label would show its old text.
        cache.NextFrame(Ignore);
        Assert.Null(cache.Use(Label, Look("13/40")));
        for (int frame = 0; frame < PaintCache<TextLabel, LabelLook>.SteadyFrames; frame++)
        {
            cache.NextFrame(paint => Build(paint, ref queued));
            cache.Use(Label, Look("13/40"));
        }

        // One more NextFrame builds what the steady frames queued. The same CachedPaint object
        // comes back, so a changed label reuses its entry, and the second build brings the count
        // to 2.
        cache.NextFrame(paint => Build(paint, ref queued));
        Assert.Same(paint, cache.Use(Label, Look("13/40")));
        Assert.Equal(2, queued);
    }

    [Fact]
    public void A_widget_not_drawn_for_a_while_is_forgotten()
    {
        using var cache = new PaintCache<TextLabel, LabelLook>();
        cache.NextFrame(Ignore);
        cache.Use(Label, Look("gone"));
        // Use is not called in here, so the label's last use only recedes, to twice the limit.
        for (int frame = 0; frame < 2 * PaintCache<TextLabel, LabelLook>.ForgetAfterFrames; frame++)
        {
            cache.NextFrame(Ignore);
        }

        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void Drawing_a_steady_label_allocates_nothing()
    {
        using var cache = new PaintCache<TextLabel, LabelLook>();
        int queued = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            cache.NextFrame(paint => Build(paint, ref queued));
            cache.Use(Label, Look("7/40"));
        }

        LabelLook look = Look(string.Concat("7", "/40"));
        // The look and the delegate are made before the first reading, so only the cache's own
        // allocations are counted.
        Action<CachedPaint<LabelLook>> ignore = Ignore;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            cache.NextFrame(ignore);
            cache.Use(Label, look);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Widgets_first_seen_mid_play_and_a_forgetting_pass_allocate_nothing()
    {
        using var cache = new PaintCache<TextLabel, LabelLook>();
        TextLabel[] shown = [new(), new(), new()];
        TextLabel[] later = [new(), new(), new()];
        LabelLook look = Look("Go!");
        Action<CachedPaint<LabelLook>> ignore = Ignore;
        for (int frame = 0; frame < 20; frame++)
        {
            cache.NextFrame(ignore);
            Array.ForEach(shown, label => cache.Use(label, look));
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 2 * PaintCache<TextLabel, LabelLook>.ForgetAfterFrames; frame++)
        {
            cache.NextFrame(ignore);
            // A plain loop, because the capturing lambda of the warm-up could allocate a delegate
            // and spoil the count. The labels in shown are no longer used, so they must be
            // forgotten while those in later are added.
            for (int i = 0; i < later.Length; i++)
            {
                cache.Use(later[i], look);
            }
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(later.Length, cache.Count);
        Assert.Equal(0, allocated);
    }

    private static void Build(CachedPaint<LabelLook> paint, ref int queued)
    {
        paint.Ready = true;
        queued++;
    }

    private static void Ignore(CachedPaint<LabelLook> paint)
    {
    }

    /// <summary>
    /// Only the text varies, so two looks are equal exactly when their texts are.
    /// </summary>
    private static LabelLook Look(string text) => new(
        text, 48f, 48f * TextLabel.DefaultMinShare, 4f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(0, 0, 0, 255), 200f, 60f,
        HorizontalTextAlign.Center, VerticalTextAlign.Middle, true, 0.25f, 0.5f);
}
