/*
 * Builds one scene full of widgets and photographs it four times: plain, at double scale, during
 * text composition and with a dropdown open. Run hands Build to the play, and Build places a block
 * in each corner, made by ButtonStates, Labels and Inputs, with a list in the last. Run then finds
 * widgets by the names they were given there, so a renamed widget has to be changed in both
 * places.
 */
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Engine.Drawing;

namespace Kelo.Harness.Tours;

/// <summary>A sheet of every widget in each of its states.</summary>
public static class WidgetsTour
{
    private const string Myanmar = "မြန်မာ";

    public static void Run(Album album)
    {
        using var play = Play.InScene(Build);
        // Home and two shifted steps to the right select the start of the name field, which is
        // Myanmar text. The wheel moves the list off its top, so it is pictured partly scrolled.
        play.Click("Name").Press(Key.Home).Press(Key.Right, shift: true).Press(Key.Right, shift: true).Wheel("List", -0.5f);
        album.Shoot(play, "widgets-sheet");
        // The same state again at twice the scale, where 2560 in the name is the picture's width.
        album.Shoot(play, "widgets-sheet-2560", scale: 2);
        // "Kelo " is typed text, while the Myanmar word is sent as an edit still being composed,
        // so the picture shows both kinds side by side.
        play.Click("Empty").Type("Kelo ").Game.Input.TextEditing(Myanmar);
        album.Shoot(play.Frames(1), "widgets-composing");
        album.Shoot(play.Click("Language"), "widgets-dropdown");
    }

    private static void Build(Scene scene)
    {
        scene.Add(new Image(Surfaces.Room));
        scene.Add(ButtonStates(), Anchor.TopLeft, 30);
        scene.Add(Labels(), Anchor.TopRight, 30);
        scene.Add(Inputs(), Anchor.BottomLeft, 30);
        var list = scene.Add(Controls.List("List", 400, 190), Anchor.BottomRight, 30);
        // Twelve rows of 44 come to at least 528 in a list 190 high, so there is something to
        // scroll.
        for (int row = 1; row <= 12; row++)
        {
            list.Content.Add(new Image(Surfaces.Plate(380, 44, 10, Theme.Raised)) { new Label($"Row {row} · {Myanmar}", Theme.Strong) });
        }
    }

    private static Column ButtonStates()
    {
        var sheet = new Column(Theme.Gap);
        // The states are imitated by tone, since the pointer cannot hover over and press several
        // buttons at once.
        foreach (var (state, tone) in new[] { ("Normal", Tone.Normal), ("Hover", Tone.Bright), ("Pressed", Tone.Pressed), ("Disabled", Tone.Grey) })
        {
            // Add returns the node it was given, so the row goes inside the toned node and not
            // straight into the sheet.
            sheet.Add(new Node { Size = new Vector2(760, 56), Tone = tone }).Add(new Row(10)
            {
                Buttons.Primary(state, null, 130),
                Buttons.Danger(state, null, 130),
                Buttons.Gold(Myanmar, null, 130),
                Buttons.Blue(state, null, 130),
                Buttons.Quiet(state, null, 130),
                Buttons.Round(state, Icon.Chat, null),
            });
        }

        return sheet;
    }

    /// <summary>
    /// The samples come in contrasting pairs. Tags are styled only where IsRich is set, and print
    /// as written in the "Literal" label. Of the two long texts limited to 400, one shrinks and the
    /// other, with Wraps set, breaks into lines.
    /// </summary>
    private static Column Labels() => new(10)
    {
        new Label($"{Myanmar} Kelo", Theme.Display),
        new Label("+12.5K outlined", Theme.Title.In(Theme.Gain) with { Outline = Theme.Ink }),
        new Label("A caption too long for its place shrinks until it fits", Theme.Heading, 400),
        new Label("<s color=red>100K</s> <color=#ffd866>150K</color> <b>chips</b> <size=+8>+50%", Theme.Body) { IsRich = true },
        new Label("<color=red>Literal</color>", Theme.Note),
        new Label("Long text wraps at its spaces. ကစားပွဲ စတင်ရန် အခြားကစားသူများကို ခဏစောင့်ပါ။ ချစ်ပ်များ မလုံလောက်ပါ။", Theme.Body, 400) { Wraps = true },
    };

    private static Column Inputs()
    {
        var (name, password, disabled) = (Controls.Field("Name", 180), Controls.Field("Password", 180), Controls.Field("Disabled", 180, "Disabled"));
        (name.Text, password.Text, password.IsMasked, disabled.Enabled) = ($"{Myanmar} name", "secret", true, false);
        var (slider, lockedSlider, progress) = (Controls.Slider("Slider", 200), Controls.Slider("Locked", 140), Controls.Progress(240));
        // The range is set before the value. It goes up to the largest long, so the slider is
        // shown a third of the way along with a number of 19 digits.
        slider.SetRange(0, long.MaxValue);
        (slider.Value, lockedSlider.Enabled, progress.Value) = (long.MaxValue / 3, false, 0.7f);
        var (tabs, ticked) = (new ToggleGroup(), Controls.CheckBox("On", 90));
        var choices = new Row(10) { tabs.Add(Controls.Tab("Chosen", 130)), tabs.Add(Controls.Tab("Tab", 130)), ticked, Controls.CheckBox("Off", 90) };
        choices.Add(Controls.Dropdown("Language", ["English", Myanmar], 220));
        // Index 0 is the "Chosen" tab, because it was added to the group first; the tab beside it
        // stays off for comparison.
        tabs.Toggles[0].IsOn = ticked.IsOn = true;
        var (switchedOn, balance) = (new CustomSwitchScript("On"), CurrentChipScript.CreatePill());
        balance.SetCurrentChip(12_345_678);
        switchedOn.SwitchState(true);
        // Four rows, with live and disabled versions next to each other. The ring, at 3 of 4,
        // shows three quarters.
        return new Column(44)
        {
            new Row(20) { switchedOn, new CustomSwitchScript("Off"), new ToggleSoundController(), new AvatarScript(64), balance.Node },
            choices,
            new Row(12) { Controls.Field("Empty", 180, "Placeholder"), name, password, disabled },
            new Row(20) { slider, lockedSlider, progress, new Ring(56, 6, Theme.Gain) { Max = 4, Value = 3 } },
        };
    }
}
