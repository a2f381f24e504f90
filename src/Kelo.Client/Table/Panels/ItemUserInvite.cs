namespace Kelo.Client.Table;

/// <summary>One row of the invite panel.</summary>
public sealed class ItemUserInvite : Node
{
    private const double CoolDownSeconds = 20;

    private readonly Button btInvite;
    private readonly Picture face;

    public ItemUserInvite(string fullName, long money, int vip, Action onInvite)
    {
        Size = Add(new Image(Surfaces.Plate(576, 62, 12, Theme.Raised))).Size;
        Add(new Image(Badges.Vip(vip), 42, 22), Anchor.Left, 14);
        Add(new Label(fullName, Theme.Strong.Left, 180), -218, 0);
        Add(new Label(TextUtils.FormatMoney(money), Theme.Money.Right, 160), 140, 0);
        btInvite = Add(Buttons.Primary(LanguageHelper.GetText("invite", "Invite"), onInvite + disableButton, 120, 44), Anchor.Right, 10);
        face = btInvite.Face!;
    }

    // Only the look: the player may well want to ask again, and each invitation has a wait of its own.
    private void disableButton()
    {
        btInvite.Face = Surfaces.Shaded(face);
        Run(Tween.After(CoolDownSeconds, () => btInvite.Face = face));
    }
}
