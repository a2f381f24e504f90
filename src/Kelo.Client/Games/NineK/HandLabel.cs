using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>The names of hands. They are English as the server sends them, and translated only when shown.</summary>
public static class HandLabel
{
    private const string Points = " Point";

    private static readonly string[] TypeCard = [Points, "Flush", "Straight", "FaceCards", "StraightFlush", "ThreeOfAKind"];

    public static string ReturnValueCard(int typeCard, int cardValue) => typeCard == 0 ? $"{cardValue}{Points}" : TypeCard.ElementAtOrDefault(typeCard) ?? "";

    /// <summary>The label of the hand in a message; empty when it names no kind.</summary>
    public static string Read(ParamObject hand) => ReturnValueCard(hand["typeCards"] as int? ?? -1, hand["cardsValue"] as int? ?? -1);

    public static Node ToTag(string label) => label.EndsWith(Points, StringComparison.Ordinal)
        ? Tags.Plain($"{label[..^Points.Length]} {LanguageHelper.GetText(KeloKeyLanguage.kelo_tx_point_card, "Point")}")
        : Tags.Special(Translate(label));

    private static string Translate(string label) => label switch
    {
        "Flush" => LanguageHelper.GetText("9k_flush", "Flush"),
        "Straight" => LanguageHelper.GetText("9k_straight", "Straight"),
        "FaceCards" => LanguageHelper.GetText("9k_face_cards", "FaceCards"),
        "StraightFlush" => LanguageHelper.GetText("9k_straight_flush", "StraightFlush"),
        "ThreeOfAKind" => LanguageHelper.GetText("9k_three_of_a_kind", "ThreeOfAKind"),
        _ => label,
    };
}
