/*
 * Lays out one row with rank, avatar, name and money, all in the constructor; a changed player
 * therefore needs a new row.
 */
namespace Kelo.Client.Lobby;

public sealed class TopVipItemScript : Node
{
    private static readonly (string Suffix, Brush Color)[] Medals = [("st", Theme.Amber), ("nd", "#e4e0f2"), ("rd", "#e0995c")];
    private static readonly Brush Unplaced = Brush.Vertical(Theme.White, "#808080");

    public TopVipItemScript(int index, TopVipEntity player)
    {
        Size = Add(new Image(Surfaces.Plate(266, 62, 12, Theme.Raised))).Size;
        // The index counts from 0: index 0 reads "1st" in amber, while index 3 is past the medals
        // and reads a plain "4".
        var (suffix, color) = index < Medals.Length ? Medals[index] : ("", Unplaced);
        Add(new Label($"<size=+10>{index + 1}</size>{suffix}", Theme.Small.Sized(13).In(color), 50) { IsRich = true }, -103, 0);
        Add(new AvatarScript(50).LoadAvatar(player.avatar, player.avatarType), -47, 0);
        Add(new Label(TextUtils.FormatName(player.playerName, 17), Theme.Strong.Left.Sized(17), 138), -11, 11);
        Add(new Label(TextUtils.FormatMoneyWithAbbreviateNumber(player.money), Theme.Money.Left.Sized(16), 138), -11, -12);
    }
}
