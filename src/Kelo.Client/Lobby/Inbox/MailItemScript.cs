/*
 * Draws one mail as a clickable row, with the icon telling unread from read and a chip amount only
 * where the money is above zero. It keeps no state: what a click does is up to the callback.
 */
namespace Kelo.Client.Lobby;

public sealed class MailItemScript : Node
{
    public MailItemScript(MailEntity mail, bool isUnread, Action onClick)
    {
        var row = Add(new Button("Mail row", Surfaces.Plate(760, 74, 12, Theme.Raised), onClick));
        Size = row.Size;
        row.Add(new Image(isUnread ? Icon.Mail.ToPicture(32, Theme.Amber) : Icon.Check.ToPicture(28, Theme.Muted)), -340, 0);
        row.Add(new Label(TextUtils.FormatName(mail.fromUser, 17), Theme.Strong.Left.Sized(20), 400), -302, 14);
        row.Add(new Label(TextUtils.FormatName(mail.note, 30), Theme.Note.Left.Sized(16), 400), -302, -15);
        row.Add(new Label(mail.time, Theme.Note.Right, 220), 360, -18);
        if (mail.money > 0)
        {
            var chips = new Row(gap: 8) { new Image(ChipArt.Of((long)mail.money), 26, 26), new Label(TextUtils.FormatChips(mail.money), Theme.Money.Sized(20), 200) };
            // Held by its right edge, so a longer amount grows to the left instead of past the
            // plate.
            row.Add(chips, 360, 13).Pivot = Anchor.Right;
        }
    }
}
