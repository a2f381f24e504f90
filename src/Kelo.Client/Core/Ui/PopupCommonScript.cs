namespace Kelo.Client.Core;

/// <summary>
/// A question with two or three answers. Any answer closes it; Enter says yes, unless the question came unasked, and Escape no,
/// unless no also leads somewhere.
/// </summary>
public sealed class PopupCommonScript : Popup
{
    private PopupCommonScript(string title, string message)
        : base(title, message)
    {
    }

    public enum EventType
    {
        NEGATIVE,
        POSITIVE,
        NEGATIVE_ALL,
    }

    /// <param name="isUnasked">True for a question that may pop up while the player types, where his Enter must not answer it.</param>
    /// <param name="negativeMovesOn">True when no is a way on rather than a cancel: it then looks like one, and Escape leaves it alone.</param>
    public static PopupCommonScript Show(
        string title, string message, string positive, string negative, Action<EventType> onAnswer, string? negativeAll = null, bool isUnasked = false, bool negativeMovesOn = false)
    {
        var popup = new PopupCommonScript(title, message);
        if (negativeAll is not null)
        {
            popup.ButtonRow.Add(Buttons.Quiet(negativeAll, () => Answer(EventType.NEGATIVE_ALL)));
        }

        var no = popup.ButtonRow.Add(negativeMovesOn ? Buttons.Blue(negative, () => Answer(EventType.NEGATIVE)) : Buttons.Danger(negative, () => Answer(EventType.NEGATIVE)));
        no.Shortcut = negativeMovesOn ? Key.None : Key.Escape;
        popup.ButtonRow.Add(Buttons.Primary(positive, () => Answer(EventType.POSITIVE))).Shortcut = isUnasked ? Key.None : Key.Enter;
        return popup;

        void Answer(EventType answer)
        {
            popup.Destroy();
            onAnswer(answer);
        }
    }

    /// <summary>A yes-or-no question where only yes does something.</summary>
    public static PopupCommonScript Show(string title, string message, Action onYes) =>
        Show(title, message, LanguageHelper.GetText(LanguageHelper.YES, "Yes"), LanguageHelper.GetText(LanguageHelper.NO, "No"), answer =>
        {
            if (answer == EventType.POSITIVE)
            {
                onYes();
            }
        });
}
