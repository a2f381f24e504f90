/*
 * Checks buttons, lists, sliders, text fields and labels, mostly by acting as a player does:
 * clicking, dragging, turning the wheel and typing through the Play harness. Widgets are found by
 * the name or text they carry, and the results are read from counters, widget properties or the
 * texts on show. Play's input calls chain and run in the order written, so a later step depends on
 * the scroll position or focus left by an earlier one. Lists measure their offset downwards from
 * the top, while stage coordinates have y pointing up.
 */
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Engine.Text;

namespace Kelo.Tests.Engine;

public sealed class WidgetTests
{
    [Fact]
    public void A_click_needs_an_enabled_uncovered_button_and_a_release_on_it()
    {
        int clicks = 0;
        Button button = null!;
        using var play = Play.InScene(scene => button = scene.Add(Buttons.Primary("Go", () => clicks++)));
        button.Shortcut = Key.Enter;

        // The click and the key count once each. The drag presses on the button but lets go 300
        // units away, so it adds nothing.
        play.ClickAt(default).Press(Key.Enter).Drag(Vector2.Zero, by: new(300, 0));
        Assert.Equal(2, clicks);

        button.Enabled = false;
        play.ClickAt(default).Press(Key.Enter);
        button.Enabled = true;
        // The scrim lies over the enabled button and must stop its shortcut as well as the
        // pointer.
        play.Inside(() => play.Game.Scene.Overlay.Add(Controls.Scrim()));
        play.ClickAt(default).Press(Key.Enter);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Dragging_a_row_scrolls_its_list_instead_of_clicking_and_hidden_rows_cannot_be_hit()
    {
        int clicks = 0;
        ScrollList list = null!;
        using var play = Play.InScene(scene =>
        {
            list = scene.Add(Controls.List("List", 300, 200));
            Enumerable.Range(0, 20).ToList().ForEach(row => list.Content.Add(Buttons.Quiet($"Row {row}", () => clicks++)));
        });
        // Row 5 exists but lies below the 200 units in view, so it must not take clicks.
        Assert.False(play.CanClick("Row 5"));

        play.Drag("Row 2", by: new(0, 160));
        // Of the 160 units dragged, 20 do not reach the list, and the row under the pointer is not
        // clicked.
        Assert.Equal((0, 140), (clicks, list.Offset));

        play.Wheel("List", -100).Click("Row 19");
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(60, 45)]
    [InlineData(200, 72)]
    public void A_notch_of_the_wheel_never_scrolls_a_row_past_unseen(float height, float moved)
    {
        ScrollList list = null!;
        using var play = Play.InScene(scene =>
        {
            list = scene.Add(Controls.List("List", 300, height));
            Enumerable.Range(0, 20).ToList().ForEach(row => list.Content.Add(Buttons.Quiet($"Row {row}", () => { })));
        });
        // In a view of 60 a notch moves 45, three quarters of the height, so neighbouring views
        // overlap and no row is skipped. In a view of 200 it moves 72.
        Assert.Equal(moved, play.Wheel("List", -1).Inside(() => list.Offset), 0.01);
    }

    [Fact]
    public void A_list_of_thousands_makes_nodes_only_for_the_rows_in_view_and_scrolls_to_the_last()
    {
        List<int> clicked = [];
        VirtualList rows = null!;
        using var play = Play.InScene(scene =>
        {
            rows = new(1, 300, 50, () => new Node(), (holder, row) =>
            {
                // Holders are reused for other rows as the list scrolls, so the old row's button
                // has to go before the new one is added.
                holder.DestroyChildren();
                holder.Add(Buttons.Quiet($"Row {row}", () => clicked.Add(row)));
            });
            scene.Add(Controls.List("List", 300, 200, rows));
            rows.Reset(10_000);
        });
        // Row 3 covers 150 to 200, the last strip in view. Row 4 begins at 200, just outside.
        Assert.False(play.Click("Row 3").CanClick("Row 4"));

        play.Drag("Row 2", by: new(0, 100)).Click("Row 5");
        // The drag leaves the offset at about 80 and 40 notches of 72 add 2,880, giving 2,960. The
        // view then runs to 3,160, and row 61 lies inside it at 3,050 to 3,100.
        for (int notch = 0; notch < 40; notch++)
        {
            play.Wheel("List", -1);
        }

        // The huge turn stops at the end of the list: 10,000 x 50 - 200 = 499,800, where row 9996
        // is the first in view.
        play.Click("Row 61").Wheel("List", -1_000_000).Click("Row 9999");
        Assert.Equal([3, 5, 61, 9999], clicked);
        Assert.InRange(play.Inside(() => rows.Made), 4, 5); // a window of 200 meets at most five rows of 50
        Assert.Equal(["Row 9996", "Row 9997", "Row 9998", "Row 9999"], play.TextsIn(play.Find("List")!));
    }

    [Fact]
    public void A_short_list_stands_where_a_grid_would_put_it()
    {
        List<Node> inGrid = [], inList = [];
        using var play = Play.InScene(scene =>
        {
            var grid = scene.Add(Controls.List("Grid", 330, 400, new Grid(3, 110, 70)), -300, 0);
            // Widths of 80 to 86 mark the cells, so that each can be paired with its counterpart
            // in the other list.
            Enumerable.Range(0, 7).ToList().ForEach(cell => inGrid.Add(grid.Content.Add(new Box(80 + cell, 40, Theme.Gold))));
            var rows = new VirtualList(3, 110, 70, () => new Box(1, 40, Theme.Gold), (cell, index) => ((Box)cell).Size = new(80 + index, 40));
            scene.Add(Controls.List("Virtual", 330, 400, rows), 300, 0);
            rows.Reset(7);
        });

        // The height of 40 leaves out any other boxes of the list, and sorting by width restores
        // index order, which the nodes themselves need not follow.
        inList = play.Visible<Box>(play.Find("Virtual")).Where(box => box.Size.Y == 40).OrderBy(box => box.Size.X).ToList<Node>();
        var offsets = play.Inside(() => inGrid.Zip(inList, (grid, list) => list.WorldBounds.Center - grid.WorldBounds.Center).ToList());
        // The lists stand at -300 and 300, so matching cells are exactly 600 apart. Expecting
        // seven offsets also catches a missing cell, which Zip alone would pass over.
        Assert.Equal(Enumerable.Repeat(new Vector2(600, 0), 7), offsets);
    }

    [Fact]
    public void An_item_keeps_its_node_through_a_change_and_a_press_on_one_that_leaves_the_view_reaches_no_other()
    {
        List<string> items = [.. Enumerable.Range(0, 50).Select(item => $"Item {item}")], clicked = [];
        VirtualList rows = null!;
        using var play = Play.InScene(scene =>
        {
            rows = new(1, 300, 50, MakeRow, (row, index) => row.Name = items[index]) { KeyOf = index => items[index] };
            scene.Add(Controls.List("List", 300, 200, rows));
            rows.Reset(items.Count);
        });
        var first = play.Find("Item 0");
        // Taken before the swap, because afterwards Item 1 is out of view and Item 40 stands at
        // this point.
        var pressed = play.PointOf("Item 1");
        play.Game.Input.PointerDown(pressed);

        (items[1], items[40]) = (items[40], items[1]);
        play.Inside(() => rows.Reset(items.Count));
        // The pointer is released where it was pressed, after a frame has put the new item there.
        // A click now would go to an item the player never pressed.
        play.Frames(1).Game.Input.PointerUp(pressed);
        Assert.Same(first, play.Frames(1).Find("Item 0"));
        Assert.Empty(clicked);

        // The variable is declared first so that the handler can refer to its own button. It reads
        // the name at the moment of the click, since a reused row is renamed.
        Button MakeRow()
        {
            Button row = null!;
            return row = new Button("", new Vector2(300, 40), () => clicked.Add(row.Name));
        }
    }

    [Fact]
    public void Items_that_share_a_key_each_keep_their_own_row()
    {
        // Three of the four items share key 7. Four rows of 50 just fill the view of 200, so all
        // of them must show.
        int[] ids = [7, 7, 8, 7];
        using var play = Play.InScene(scene =>
        {
            var rows = new VirtualList(1, 300, 50, () => new Label("", Theme.Body, 300), (row, index) => ((Label)row).Text = $"Item {index}")
            {
                KeyOf = index => ids[index],
            };
            scene.Add(Controls.List("List", 300, 200, rows));
            rows.Reset(ids.Length);
        });
        Assert.Equal(["Item 0", "Item 1", "Item 2", "Item 3"], play.TextsIn(play.Find("List")!));
    }

    [Fact]
    public void A_slider_reaches_both_ends_of_a_64_bit_range_exactly()
    {
        Slider slider = null!;
        using var play = Play.InScene(scene => slider = scene.Add(Controls.Slider("Slider", 200)));
        // The lower end is 2^53 + 1, the first whole number a double cannot hold, and the upper
        // end would round up to 2^63, beyond a long. Passing the value through a double would miss
        // both.
        slider.SetRange(9_007_199_254_740_993, long.MaxValue - 1);

        // 500 units on a slider 200 wide overshoots, so the value must also stop at the end.
        play.Drag("Slider", by: new(500, 0));
        Assert.Equal(long.MaxValue - 1, slider.Value);
        play.Drag("Slider", by: new(-500, 0));
        Assert.Equal(9_007_199_254_740_993, slider.Value);
    }

    /// <summary>
    /// A press removes a consonant with the marks attached to it, or both halves of a surrogate
    /// pair. Presses on an empty field do nothing.
    /// </summary>
    [Theory]
    [InlineData("မြန်မာ", 1, "မြန်")]
    [InlineData("မြန်မာ", 2, "မြ")]
    [InlineData("မန္တလေး", 2, "မ")]
    [InlineData("a😀", 1, "a")]
    [InlineData("ab", 5, "")]
    public void Backspace_takes_whole_clusters(string typed, int presses, string left)
    {
        using var play = WithFields(out var field, out _);
        play.Type("First", typed);
        Enumerable.Range(0, presses).ToList().ForEach(_ => play.Press(Key.Backspace));
        Assert.Equal(left, field.Text);
    }

    [Fact]
    public void Fields_paste_within_their_limit_compose_tab_and_keep_a_masked_text_to_themselves()
    {
        using var play = WithFields(out var first, out var second);
        (first.MaxLength, second.IsMasked, play.Clipboard) = (5, true, "မြန်\nမာ");
        string? submitted = null;
        second.Submitted += text => submitted = text;

        play.Click("First").Press(Key.Paste);
        // The paste keeps four of the five characters allowed and adds no part of the syllable
        // after the line break, which would not fit whole.
        Assert.Equal("မြန်", first.Text);

        play.Game.Input.TextEditing("k");
        // Text being composed is shown but not yet part of the field, so Backspace leaves both it
        // and the typed text alone.
        Assert.True(play.Press(Key.Backspace).Shows("မြန်k"));
        // The typed letter replaces the composition and fills the fifth place. Tab then moves to
        // the masked field, where copying must leave the clipboard as it was.
        play.Type("က").Press(Key.Tab).Type("pw").Press(Key.SelectAll).Press(Key.Copy).Press(Key.Enter);

        Assert.Equal(("မြန်က", "pw", "မြန်\nမာ"), (first.Text, submitted, play.Clipboard));
        Assert.Equal(["မြန်က", "••"], play.Texts);
    }

    [Fact]
    public void Rich_text_reads_open_tags_and_shows_escaped_values_literally()
    {
        var spans = RichText.Parse($"<s color=red>1</s><size=+4>2<color=#00ff0080>{RichText.Escape("<b>&lt;")}</color><i>", 20);

        // The size +4 is added to the base of 20 and never closed, so it lasts to the end. The
        // final tag comes out as plain text.
        Assert.Equal([("1", null), ("2", 24), ("<b>&lt;", 24), ("<i>", 24f)], spans.Select(span => (span.Text, span.Size)));
        Assert.NotNull(spans[0].Strike);
        // The tag writes its colour as red, green, blue, alpha; the packed value puts alpha first,
        // so 00ff0080 becomes 8000FF00.
        Assert.Equal((0x8000FF00, null), ((uint)spans[2].Color!.Color, spans[3].Color));
    }

    [Fact]
    public void Labels_are_as_wide_as_their_text_and_keep_to_their_limit()
    {
        using var play = Play.InScene(scene =>
        {
            Assert.Equal(TextLayout.Measure("Two words", Theme.Body), new Label("Two words", Theme.Body).Size.X, 0.01);
            Assert.InRange(new Label(new string('W', 300), Theme.Body, 100).Size.X, 80, 100.01);
            // The Burmese text has no spaces, so wrapping has to find breaks inside it to stay
            // within 100.
            Assert.InRange(new Label(string.Concat(Enumerable.Repeat("မြန်မာ", 40)), Theme.Body, 100) { Wraps = true }.Size.X, 60, 100);
        });
    }

    /// <summary>
    /// The fields can be looked up only once the scene exists, so they are handed out after the
    /// harness is built. The caller disposes the harness.
    /// </summary>
    private static Play WithFields(out TextField first, out TextField second)
    {
        var play = Play.InScene(scene => scene.Add(new Column(10) { Controls.Field("First", 300), Controls.Field("Second", 300) }));
        (first, second) = ((TextField)play.Find("First")!, (TextField)play.Find("Second")!);
        return play;
    }
}
