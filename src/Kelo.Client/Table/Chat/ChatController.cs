/*
 * Sends the player's own table talk and shows that of everyone seated. The click handlers all go
 * through Say, which packs a kind and a value, sends the public message, shows it locally and
 * closes the box. Messages of other users arrive through the listener set up in OnCreate and join
 * the same path at Show. Show looks up the sender in mapUserPosition, so a seat must be registered
 * with addUserToDeck before its user's talk can appear; talk from unknown ids is dropped.
 */
namespace Kelo.Client.Table;

/// <summary>Table talk: public messages shown as bubbles and emoji at the seats, and the box in which the player makes them.</summary>
public sealed class ChatController(TableScreen screen) : Component
{
    private const double EmojiSeconds = 5;
    private const double SplatSeconds = 2;
    private const float ThrowSpeed = 35 * Stage.Unit;

    private readonly Dictionary<int, PlayerController> mapUserPosition = [];
    private ChatBox? box;
    private Node? emojiCurrent;

    /// <summary>
    /// The numbers go over the wire as "type" (Emoji 0, Phrase 1, ThrownEmoji 2, Text 3), so
    /// reordering the members or inserting one would make clients misread each other.
    /// </summary>
    private enum Kind
    {
        Emoji,
        Phrase,
        ThrownEmoji,
        Text,
    }

    /// <summary>The button that opens the box, on which a press does not count as one outside it.</summary>
    public Node? Opener { get; set; }

    public void addUserToDeck(int userId, PlayerController seat)
    {
        // A living seat keeps its user: a second seat for the same id is ignored until the first
        // is destroyed or removed.
        if (mapUserPosition.GetValueOrDefault(userId) is null or { IsDestroyed: true })
        {
            mapUserPosition[userId] = seat;
        }
    }

    public void removeUserOnDeck(int userId, PlayerController seat)
    {
        // Only the registered seat can remove the entry, so a late call from a replaced seat does
        // not unregister its successor.
        if (mapUserPosition.GetValueOrDefault(userId) == seat)
        {
            mapUserPosition.Remove(userId);
        }
    }

    public void onClickShowChat()
    {
        // The box is built at the first opening and kept, so until then the field is null and
        // there is nothing to hide.
        box ??= screen.Hud.Add(new ChatBox(this));
        box.IsShow = !box.IsShow;
    }

    public void onHideChatBox() => box?.IsShow = false;

    public void OnChatSendMessage(string text) => Say(Kind.Text, text, -1);

    public void onClickChatItem(int index) => Say(Kind.Phrase, ChatConstantData.listContentChat[index], index);

    public void onClickEmoji(int index) => Say(Kind.Emoji, TableWords.ChatEmoji, index);

    public void onClickEmojiMove(int index, int targetUserId) => Say(Kind.ThrownEmoji, "emojimove", index, targetUserId);

    protected override void OnCreate() => Own(screen.Client.AddListener<PublicMessage>(message =>
    {
        // Own messages are skipped because Say has already shown them; without this test an echo
        // from the server would show them twice. Messages without data or from another room are
        // skipped as well.
        if (message is { Sender.IsItMe: false, Data: { } data } && message.Room == screen.Room)
        {
            Show(message.Sender, message.Message, data);
        }
    }));

    protected override void OnPressAnywhere(Node? hit)
    {
        // The opener and the direct children of the own seat are exempt, since closing the box
        // here first would make the toggle in onClickShowChat open it again. A press that hits
        // nothing does close the box.
        bool opensBox = hit is not null && (hit == Opener || hit.Parent is PlayerController { PlayerUser.IsItMe: true });
        if (box is not null && !opensBox && hit?.IsWithin(box) != true)
        {
            onHideChatBox();
        }
    }

    private static IEnumerable<Wait> onMoveEmoji(Image emoji, Vector2 target, Picture splat)
    {
        // The exact comparison ends the loop because MoveTowards lands on the target itself in the
        // last step instead of passing it.
        while ((emoji.Position = emoji.Position.MoveTowards(target, ThrowSpeed * Game.FrameSeconds)) != target)
        {
            emoji.Rotation -= 17;
            yield return Wait.Frame;
        }

        (emoji.Picture, emoji.Rotation) = (splat, 0);
        AudioAllManager.Instance.playSoundOneShot(Sounds.EmojiHit);
        yield return Wait.For(Tween.Pop(emoji));
        yield return Wait.Seconds(SplatSeconds);
        yield return Wait.For(Tween.Fade(emoji, 0, 0.3));
        emoji.Destroy();
    }

    private void Say(Kind kind, string text, int value, int? sendTo = null)
    {
        // Free text carries the value -1, which Show checks for, and "sendto" is null for all
        // kinds but a thrown emoji.
        var data = new ParamObject { ["type"] = (int)kind, ["value"] = value, ["sendto"] = sendTo };
        screen.Client.SendPublicMessage(text, data);
        Show(screen.Me, text, data);
        onHideChatBox();
    }

    private void Show(User sender, string text, ParamObject data)
    {
        // These values come from other players, so one of another type is ignored like one out of range.
        if (!mapUserPosition.TryGetValue(sender.Id, out var seat) || data["type"] is not int type || data["value"] is not int value)
        {
            return;
        }

        // An index out of range, negative ones included, gives null from ElementAtOrDefault, so
        // its case fails and nothing is shown. An unknown type, such as 7, matches no case either.
        switch ((Kind)type)
        {
            case Kind.Emoji when EmojiArt.Faces.ElementAtOrDefault(value) is { } face:
                ShowEmoji(face, seat);
                break;
            case Kind.Phrase when ChatConstantData.listContentChat.ElementAtOrDefault(value) is { } phrase:
                seat.viewChatMsg(phrase);
                break;
            case Kind.ThrownEmoji when EmojiArt.Throwables.ElementAtOrDefault(value) is { } thrown && data["sendto"] is int to && mapUserPosition.TryGetValue(to, out var target):
                var flying = screen.Talk.Add(new Image(thrown) { Name = "Thrown emoji", Scale = new Vector2(1.25f) }, seat.Position);
                // Splats is read with the index that was checked against Throwables, so the two
                // lists must keep the same order and length.
                flying.Run(onMoveEmoji(flying, target.Position, EmojiArt.Splats[value]));
                break;
            case Kind.Text when value == -1:
                seat.viewChatMsg(text);
                break;
        }
    }

    private void ShowEmoji(Picture face, PlayerController seat)
    {
        var emoji = screen.Talk.Add(new Image(face) { Name = "Emoji", Scale = seat.Scale * 1.5f }, seat.Position);
        emoji.Run(Tween.Pop(emoji, 0.35));
        emoji.DestroyAfter(EmojiSeconds);
        // A new own emoji replaces the previous one at once, while those of other players each
        // stay for their full five seconds.
        if (seat.PlayerUser.IsItMe)
        {
            emojiCurrent?.Destroy();
            emojiCurrent = emoji;
        }
    }
}
