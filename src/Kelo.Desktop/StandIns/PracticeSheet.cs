/*
 * Shows a dialog with two buttons on a scrim over the current scene and reports the answer through
 * one callback. Cancel, Escape and the end of the scene all destroy the scrim, whose Outcome then
 * answers false. Confirm marks the outcome first and answers true itself, so the callback hears
 * one answer either way.
 */
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Engine;
using Kelo.Engine.Drawing;
using Kelo.Engine.Input;
using Kelo.Engine.Widgets;

namespace Kelo.Desktop.StandIns;

/// <summary>Takes the place of a sheet that a phone's own services would show, and says that it is not real.</summary>
internal static class PracticeSheet
{
    private const float Width = 540;

    /// <param name="onAnswer">Told whether the player confirmed. A sheet that goes with its scene counts as cancelled.</param>
    public static void Show(string title, string message, Action<bool> onAnswer, Node? illustration = null)
    {
        // A picture 216 high makes the sheet 506 high. Mark and title hang from the top edge and
        // the message from the bottom one, so the added height opens between them.
        float height = 290 + (illustration?.Size.Y ?? 0);
        var scrim = Game.Current.Scene.Overlay.Add(Controls.Scrim());
        var outcome = scrim.Attach(new Outcome(onAnswer));
        var sheet = scrim.Add(Controls.Dialog(Width, height));
        var mark = sheet.Add(new Image(Surfaces.Pill(150, 30, Theme.Blue)), 0, height / 2);
        mark.Add(new Label(LanguageHelper.GetText("practice_mark", "PRACTICE"), Theme.Small, 134));
        sheet.Add(new Label(title, Theme.Title, Width - 60), 0, (height / 2) - 54);
        if (illustration is not null)
        {
            sheet.Add(illustration, Anchor.Top, 90);
        }

        sheet.Add(new Label(message, Theme.Body, Width - 70) { Wraps = true, MaxHeight = 96 }, 0, 146 - (height / 2));
        var cancel = Buttons.Quiet(LanguageHelper.GetText("practice_cancel", "Cancel"), scrim.Destroy, 200);
        var confirm = Buttons.Primary(LanguageHelper.GetText("practice_confirm", "Confirm"), outcome.Confirm, 200);
        (cancel.Shortcut, confirm.Shortcut) = (Key.Escape, Key.Enter);
        sheet.Add(new Row(Theme.Gap) { cancel, confirm }, Anchor.Bottom, 28);
        sheet.Run(Tween.Pop(sheet, 0.2, from: 0.85f));
    }

    /// <summary>
    /// Gives null for a missing file or bytes that do not decode, and the sheet then appears
    /// without a picture.
    /// </summary>
    public static Node? Preview(byte[]? file) => file is not null && Picture.Decode(file) is { } picture ? new Image(picture, 384, 216) { KeepsAspect = true } : null;

    private sealed class Outcome(Action<bool> onAnswer) : Component
    {
        private bool isConfirmed;

        public void Confirm()
        {
            // Must come before Destroy, which brings on OnDestroy; that would otherwise answer
            // false besides the true below.
            isConfirmed = true;
            Node.Destroy();
            onAnswer(true);
        }

        protected override void OnDestroy()
        {
            if (!isConfirmed)
            {
                onAnswer(false);
            }
        }
    }
}
