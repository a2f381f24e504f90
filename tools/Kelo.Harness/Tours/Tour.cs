/*
 * Holds the list of tours and runs, in list order, those whose name the album wants. A tour's name
 * must begin its pictures' names, or a prefix would select the wrong tour.
 */
namespace Kelo.Harness.Tours;

/// <summary>Plays through the game and photographs it.</summary>
public static class Tour
{
    // Each tour's pictures start with its name.
    private static readonly (string Name, Action<Album> Run)[] All =
    [
        ("widgets", WidgetsTour.Run),
        ("core", CoreTour.Run),
        ("account", AccountTour.Run),
        ("account-shop", ShopTour.Run),
        ("lobby", LobbyTour.Run),
        ("kelo", KeloTour.Run),
        ("hilo", DiceTour.Hilo.Run),
        ("baucua", DiceTour.BauCua.Run),
        ("samgong", SamgongTour.Run),
        ("pokdeng", PokdengTour.Run),
        ("9k", NineKTour.Run),
    ];

    public static void Run(string folder, string prefix) => Run(new Album(folder, prefix));

    public static void Run(Album album)
    {
        var tours = Array.FindAll(All, tour => album.Wants(tour.Name));
        // A prefix that fits no tour is reported as a failure instead of passing with no pictures.
        HarnessFailure.Unless(tours.Length > 0, $"No tour has pictures that start with \"{album.Prefix}\".");
        Array.ForEach(tours, tour => tour.Run(album));
    }
}
