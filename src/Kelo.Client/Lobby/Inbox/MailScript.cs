/*
 * Shows either the list or one mail's details in the same place of the dialog. SetData replaces
 * both sets of mails, the tab picks which of them FillList turns into rows, and a click on a row
 * hides the list and fills the details until ShowList empties them again. Receiving is left to the
 * owner: the button reports the mail's safeId, and the owner calls DisableReceive afterwards.
 */
namespace Kelo.Client.Lobby;

/// <summary>The inbox panel: unread and read mails under two tabs, and one mail in full.</summary>
public sealed class MailScript
{
    private const float PageY = -62;

    private readonly Action<int> receiveCallback;
    private readonly BasePanelTransition transition;
    private readonly ScrollList list = Controls.List("Mails", 780, 400);
    private readonly Node details = new("Mail");
    private readonly Label emptyNote = new(LanguageHelper.GetText("inbox_empty", "No mail here"), Theme.Note.Sized(22));
    private IReadOnlyList<MailEntity> unread = [];
    private IReadOnlyList<MailEntity> read = [];
    private bool showsUnread = true;
    /// <summary>
    /// Set only while an unread mail is open; null in the list view and for a read mail.
    /// </summary>
    private Button? buttonReceive;

    public MailScript(Action<int> receiveCallback)
    {
        this.receiveCallback = receiveCallback;
        var dialog = Controls.Dialog(840, 580, LanguageHelper.GetText("inbox", "Inbox"), TogglePanel);
        string[] tabs = [LanguageHelper.GetText("inbox_unread", "Unread"), LanguageHelper.GetText("inbox_read", "Read")];
        dialog.Add(new ToggleSwitch(tabs, 220, OnTab), 0, 182);
        // The note hangs on the list itself, not on its Content, so FillList does not destroy it,
        // yet it hides together with the list.
        dialog.Add(list, 0, PageY).Add(emptyNote);
        dialog.Add(details, 0, PageY);
        transition = BasePanelTransition.Modal(dialog);
    }

    public bool IsShowing => transition.IsShowing;

    public void TogglePanel() => transition.TogglePanel();

    /// <summary>
    /// May be called while a mail is open: the rows are rebuilt, but the details and their button
    /// stay.
    /// </summary>
    public void SetData(IReadOnlyList<MailEntity> listMailUnread, IReadOnlyList<MailEntity> listRead)
    {
        (unread, read) = (listMailUnread, listRead);
        FillList();
    }

    public void ShowList()
    {
        // OnDetail only adds nodes, so without this the next mail would be drawn over the last
        // one.
        details.DestroyChildren();
        buttonReceive = null;
        list.Active = true;
    }

    /// <summary>Greys the open mail's Receive once its chips are taken; the mail stays in view.</summary>
    public void DisableReceive()
    {
        if (buttonReceive is not null)
        {
            buttonReceive.Enabled = false;
        }
    }

    private void OnTab(int tab)
    {
        // Must be set before FillList, which reads it to choose the mails and their icon.
        showsUnread = tab == 0;
        FillList();
        ShowList();
        list.Offset = 0;
    }

    private void FillList()
    {
        list.Content.DestroyChildren();
        foreach (var mail in showsUnread ? unread : read)
        {
            list.Content.Add(new MailItemScript(mail, showsUnread, () => OnDetail(mail)));
        }

        emptyNote.Active = list.Content.Children.Count == 0;
    }

    private void OnDetail(MailEntity mail)
    {
        list.Active = false;
        details.Add(new Image(Surfaces.Plate(760, 316, Theme.Radius, Theme.Raised)), 0, 42);
        details.Add(new Label(TextUtils.FormatName(mail.fromUser, 38), Theme.Heading.Left, 500), -356, 164);
        details.Add(new Label(mail.time, Theme.Note.Right, 190), 356, 164);
        details.Add(new Label(mail.note, Theme.Body.Left, 712) { Wraps = true, MaxHeight = 160, Pivot = Anchor.TopLeft }, -356, 132);
        if (mail.money > 0)
        {
            details.Add(new Row(gap: 12) { new Image(ChipArt.Of((long)mail.money), 48, 48), new Label(TextUtils.FormatChips(mail.money), Theme.Title.Sized(36)) }, 0, -72);
        }

        var buttons = details.Add(new Row(Theme.Gap) { Buttons.Quiet(LanguageHelper.GetText("back", "Back"), ShowList) }, 0, -166);
        if (showsUnread)
        {
            // A mail without chips gets the button too, but greyed. The click sends nothing more
            // than the safeId and leaves the button enabled until DisableReceive is called.
            buttonReceive = buttons.Add(Buttons.Primary(LanguageHelper.GetText(LanguageHelper.RECEIVE, "Receive"), () => receiveCallback(mail.safeId), 220));
            (buttonReceive.Enabled, buttonReceive.Shortcut) = (mail.money > 0, Key.Enter);
        }
    }
}
