/*
 * Checks drawing by reading back pixels from off-screen Skia surfaces, and checks the viewport's
 * arithmetic. Text and picture tests paint one object straight onto a surface and measure colour
 * or position. The renderer tests drive a scene through Play, calling Prepare and then Draw after
 * a change, as Draw relies on what Prepare has gathered. Thresholds leave room for antialiasing,
 * scaling and JPEG loss, except where two drawings must match byte for byte.
 */
using Kelo.Client.Art;
using Kelo.Engine.Drawing;
using Kelo.Engine.Text;
using SkiaSharp;

namespace Kelo.Tests.Engine;

public sealed class RendererTests
{
    [Theory]
    [InlineData("😀")]
    [InlineData("ok 👍🏽")]
    [InlineData("ကံကောင်း ❤️")]
    public void Emoji_are_drawn_in_their_colours_beside_other_scripts(string text)
    {
        // Fill, shadow and outline are all greys, so the text itself adds nothing to the count of
        // coloured pixels below.
        var style = new TextStyle(48, "#ffffff") { Shadow = "#000000", Outline = "#808080" };
        var layout = TextLayout.Fit([new TextSpan(text)], style, new Vector2(600, 100), wrap: false);
        using var surface = SKSurface.Create(new SKImageInfo(640, 120));
        // The 600 by 100 box is centred on the 640 by 120 surface, leaving a margin for shadow and
        // outline.
        surface.Canvas.Translate(20, 10);
        layout.Paint(surface.Canvas);

        using var pixels = surface.PeekPixels();
        int coloured = 0;
        for (int y = 0; y < pixels.Height; y++)
        {
            for (int x = 0; x < pixels.Width; x++)
            {
                var pixel = pixels.GetPixelColor(x, y);
                // The spread between the strongest and weakest channel tells colour from grey:
                // white gives 255 - 255 = 0, while a yellow of 255, 200, 50 gives 205 and is
                // counted.
                coloured += Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)) > 60 ? 1 : 0;
            }
        }

        Assert.True(coloured > 200, $"{coloured} coloured pixels");
    }

    [Theory]
    [InlineData("llll", false, false)]
    [InlineData("llll", true, true)]
    [InlineData("၊၊၊၊", false, false)]
    [InlineData("၊၊၊၊", true, true)] // the Myanmar font has no italic face and is slanted
    public void Italic_text_leans_to_the_right_in_either_script(string strokes, bool italic, bool leans)
    {
        // Bold is switched off to keep the strokes thin, and both scripts use marks that are a
        // plain vertical stroke, so any slant shows as a shift between top and foot.
        var layout = TextLayout.Fit([new TextSpan(strokes)], new TextStyle(60, "#ffffff") { Bold = false, Italic = italic }, new Vector2(600, 200), wrap: false);
        using var surface = SKSurface.Create(new SKImageInfo(640, 240));
        surface.Canvas.Translate(20, 20);
        layout.Paint(surface.Canvas);

        // Upright strokes put their ink as far right at the top as at the foot.
        using var pixels = surface.PeekPixels();
        // Lists the rows that hold ink, from top to bottom. If nothing was drawn the list is empty
        // and the indexing below throws, which fails the test as well.
        var rows = Enumerable.Range(0, pixels.Height).Where(y => Enumerable.Range(0, pixels.Width).Any(x => pixels.GetPixelColor(x, y).Red > 128)).ToList();
        // Measures three rows in from either end, away from the faint or rounded tips. A positive
        // result means that the top lies further right.
        double lean = InkX(rows[0] + 3) - InkX(rows[^1] - 3);
        Assert.True(leans ? lean > 4 : Math.Abs(lean) < 1.5, $"the top is {lean:0.0} px to the right of the foot");

        // Average position of the bright pixels in a row. It throws on a row without ink, so it
        // may only be asked about rows inside the strokes.
        double InkX(int y)
        {
            var xs = Enumerable.Range(0, pixels.Width).Where(x => pixels.GetPixelColor(x, y).Red > 128).ToList();
            return xs.Average();
        }
    }

    [Fact]
    public void Photos_shown_one_after_another_are_let_go_once_their_pixels_pass_the_raster_budget()
    {
        Image portrait = null!;
        using var play = Play.InScene(scene => portrait = scene.Add(new Image(Surfaces.Room, 74, 74)));
        var renderer = play.Game.Renderer;
        renderer.Viewport = new Viewport(1000, 700);
        using var bitmap = new SKBitmap(1000, 700);
        using var canvas = new SKCanvas(bitmap);
        using var square = new SKBitmap(300, 300);
        // Encoded once but decoded anew for each photo, so the 300 pictures are separate objects
        // with pixels of their own.
        byte[] png = square.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var shown = new List<WeakReference>();
        for (int i = 0; i < 300; i++)
        {
            Show();
        }

        // The first pass finds dead objects, the finalizers then release what they hold, and the
        // second pass collects what was waiting on them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Eight viewports of pixels hold at most 62 photos of 300 x 300, whatever their small rasters cost.
        Assert.InRange(shown.Count(photo => photo.IsAlive), 1, 62);

        // A method of its own, so that no local variable of the test keeps a photo reachable when
        // the garbage is collected.
        void Show()
        {
            var photo = Picture.Decode(png)!;
            shown.Add(new WeakReference(photo));
            play.Inside(() => portrait.Picture = photo);
            play.Frames(1);
            renderer.Prepare();
            renderer.Draw(canvas, keepsPixels: false);
        }
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png, 1000, 600)]
    [InlineData(SKEncodedImageFormat.Jpeg, 1000, 600)]
    [InlineData(SKEncodedImageFormat.Png, 80, 48)] // small enough to be kept as it is
    public void A_decoded_picture_is_scaled_to_its_largest_side_and_keeps_its_colours(SKEncodedImageFormat format, int width, int height)
    {
        // Red on the left, blue on the right, and a stripe of green in the middle third.
        using var drawn = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.Clear(SKColors.Red);
            canvas.DrawRect(width / 2, 0, width / 2, height, new SKPaint { Color = SKColors.Blue });
            canvas.DrawRect(0, height / 3, width, height / 3, new SKPaint { Color = SKColors.Lime });
        }

        var picture = Picture.Decode(drawn.Encode(format, 100).ToArray(), largestSide: 100)!;
        using var surface = SKSurface.Create(new SKImageInfo((int)picture.Size.X, (int)picture.Size.Y));
        picture.Paint(surface.Canvas);
        using var pixels = surface.Snapshot();
        using var read = SKBitmap.FromImage(pixels);
        // 1000 by 600 shrinks by ten to 100 by 60, while 80 by 48 is already under the limit of
        // 100 and must not be enlarged.
        var expected = width > 100 ? new Vector2(100, 60) : new Vector2(width, height);
        Assert.Equal(expected, picture.Size);
        // One point for each colour, well away from the edges where scaling blends them. At 100 by
        // 60 they are about (20, 6), (80, 54) and (20, 30), the last inside the stripe that covers
        // rows 20 to 39.
        foreach (var ((across, down), colour) in new[] { ((0.2f, 0.1f), SKColors.Red), ((0.8f, 0.9f), SKColors.Blue), ((0.2f, 0.5f), SKColors.Lime) })
        {
            var (x, y) = ((int)(expected.X * across), (int)(expected.Y * down));
            var seen = read.GetPixel(x, y);
            // The three channel differences are summed. Small losses stay under 24, while red and
            // blue swapped would give 510.
            Assert.True(Math.Abs(seen.Red - colour.Red) + Math.Abs(seen.Green - colour.Green) + Math.Abs(seen.Blue - colour.Blue) < 24, $"{seen} at {x},{y}");
        }
    }

    [Fact]
    public void Redrawing_only_what_changed_gives_the_same_pixels_as_drawing_all_and_a_still_frame_is_skipped()
    {
        Node card = null!;
        Label label = null!;
        using var play = Play.InScene(scene =>
        {
            scene.Add(new Image(Surfaces.Room));
            // Half transparent, so painting it twice over the same pixels without restoring what
            // lies beneath would change the result.
            scene.Add(new Image(ChipArt.Of(100)) { Alpha = 0.5f });
            card = scene.Add(new Image(CardArt.Face(12)));
            label = scene.Add(new Label("မြန်မာ", Theme.Title), 200, 100);
        });
        var renderer = play.Game.Renderer;
        renderer.Viewport = new Viewport(1000, 700);
        using var patched = new SKBitmap(1000, 700);
        using var whole = new SKBitmap(1000, 700);
        using var patchedCanvas = new SKCanvas(patched);
        using var wholeCanvas = new SKCanvas(whole);

        // Run in this order on one scene, each starting from the state the last one left. The
        // label is destroyed last because earlier steps still use it.
        Action[] changes =
        [
            () => { }, () => card.Rotation = 10, () => card.Position = new(-300, 90), () => label.Text = "x", card.BringToFront,
            () => (card.Position, label.Position) = (new(-630, 350), new(630, -350)), // the chip between them must stay as it is
            () => card.Position = new(20, 0), label.Destroy,
        ];
        foreach (var change in changes)
        {
            change();
            // True even for the first, empty change, since nothing has been drawn yet.
            Assert.True(renderer.Prepare());
            // This bitmap carries its pixels from one change to the next, so anything left
            // unpatched stays wrong and shows in the comparison.
            renderer.Draw(patchedCanvas, keepsPixels: true);
            // Nothing changed since the draw, so there is no new frame to make. Drawing without
            // kept pixels still paints the whole scene.
            Assert.False(renderer.Prepare());
            renderer.Draw(wholeCanvas, keepsPixels: false);
            Assert.True(whole.Bytes.SequenceEqual(patched.Bytes));
        }
    }

    [Theory]
    [InlineData(1000, 1000, 0, 218, 1000, 562)]
    [InlineData(3000, 1440, 220, 0, 2560, 1440)]
    public void The_stage_is_letterboxed_and_the_pointer_follows(int width, int height, int x, int y, int stageWidth, int stageHeight)
    {
        var viewport = new Viewport(width, height);
        // The stage keeps 16 to 9. A width of 1000 gives a height of 562.5, cut to 562, and a top
        // of about 218.75, so either rounding is accepted. A height of 1440 gives a width of 2560
        // and (3000 - 2560) / 2 = 220 at the left.
        Assert.InRange(viewport.Pixels.Top, y, y + 1);
        Assert.Equal((x, stageWidth, stageHeight), (viewport.Pixels.Left, viewport.Pixels.Width, viewport.Pixels.Height));
        // The stage is 1280 by 720 with its origin in the centre and y pointing up, so its top
        // left corner is (-640, 360). One pixel can be 1.28 units, hence the tolerance of 2.
        Assert.InRange(Vector2.Distance(new(-640, 360), viewport.ToStage(new(x, y))), 0, 2);
    }
}
