namespace Kelo.Client.Account;

/// <summary>A player in a list: his picture, his name over a note, and what can be done with him.</summary>
public class PlayerRow : Node
{
    public const float Width = 590;
    public const float Height = 96;
    public const float ButtonHeight = 48;

    private const int MaxNameLength = 24;

    // Longer than the gap between the notches of a wheel turned steadily.
    private const double PhotoRest = 0.25;

    /// <param name="onClick">Makes the whole row a button.</param>
    public PlayerRow(BuddyEntity player, string note, Brush noteColor, Action? onClick = null)
        : base(player.fullName)
    {
        var face = Surfaces.Panel(Width, Height);
        Size = face.Size;
        var body = Add<Node>(onClick is null ? new Image(face) : new Button("Profile", face, onClick));
        body.Add(new AvatarScript(74) { RestBeforeFetch = PhotoRest }, -244, 0).LoadAvatar(player.avatar, player.avatarType);
        body.Add(new Label(TextUtils.FormatName(player.fullName, MaxNameLength), Theme.Heading.Left, 210), -192, 15);
        body.Add(new Label(note, Theme.Strong.Left.In(noteColor).Sized(16), 210), -192, -17);
        Actions = Add(new Row(gap: 12), Anchor.Right, 18);
    }

    public Row Actions { get; }
}
