/*
 * Holds the two counts in TableWords equal to the lengths of the client's own lists, which are
 * read inside a scene.
 */
using Kelo.Client.Art;
using Kelo.Client.Core;

namespace Kelo.Tests.Rooms;

public sealed class TableWordsTests
{
    [Fact]
    public void The_server_picks_among_as_many_chat_phrases_and_faces_as_the_client_shows()
    {
        using var play = Play.InScene(_ => { });
        play.Inside(() => Assert.Equal((21, 12), (ChatConstantData.listContentChat.Count, EmojiArt.Faces.Count)));
        Assert.Equal((21, 12), (TableWords.ChatPhrases, TableWords.ChatFaces));
    }
}
