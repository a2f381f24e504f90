namespace Kelo.Client.Table;

/// <summary>The mark of a free seat, which offers to invite somebody.</summary>
public static class EmptySeat
{
    private static readonly Brush Edge = "#f2bd4b55";

    public static Button Create(TableScreen screen) => new("Empty seat", Surfaces.Plate(56, 56, 28, Theme.Well, Edge, 2), screen.Invite.onClickShowAddFriend)
    {
        new Image(Icon.Plus.ToPicture(24, Theme.Hairline)),
    };
}
