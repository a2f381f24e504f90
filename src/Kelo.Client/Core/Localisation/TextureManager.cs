namespace Kelo.Client.Core;

/// <summary>The downloaded pictures of the chosen language. A reader keeps its own picture for a key that is not here.</summary>
public sealed class TextureManager
{
    private IReadOnlyDictionary<string, Picture>? pictures;

    public static IReadOnlyDictionary<string, Picture>? MapTexture { get => Store.pictures; set => Store.pictures = value; }

    private static TextureManager Store => Registry.Current.GetOrCreate<TextureManager>();
}
