namespace Kelo.Client.Core;

/// <summary>A player's round picture in its frame: a built-in portrait or a downloaded photo.</summary>
public sealed class AvatarScript : Node
{
    private readonly Image imageAvatar;
    private FrameTask? download;
    private (Vector2 Place, double Since) still;

    public AvatarScript(float diameter)
        : base("Avatar")
    {
        Size = new Vector2(diameter);
        float inner = diameter * Portraits.Get(0).Size.X / Portraits.Frame.Size.X;
        imageAvatar = Add(new Image(Portraits.Get(0), inner, inner));
        Add(new Image(Portraits.Frame, diameter, diameter));
    }

    public Picture? Picture => imageAvatar.Picture;

    /// <summary>
    /// How long the portrait must stand still before its photo is fetched: in a list that is scrolled fast, most rows
    /// would fetch and decode a photo only to leave the view.
    /// </summary>
    public double RestBeforeFetch { get; init; }

    /// <summary>The old picture stays until a photo has arrived, and for good if none does; one that cannot be shown gives the default portrait.</summary>
    public AvatarScript LoadAvatar(string? url, int avatarType)
    {
        download?.Stop();
        if (avatarType == -1 && !string.IsNullOrEmpty(url))
        {
            if (PhotoCache.Current.Find(url) is { } known)
            {
                imageAvatar.Picture = Portraits.Round(known);
            }
            else
            {
                download = Run(Download(url));
            }
        }
        else
        {
            imageAvatar.Picture = Portraits.Get(avatarType >= 0 && avatarType < Portraits.Count ? avatarType : 0);
        }

        return this;
    }

    public void SetAvatarBySprite(Picture? picture)
    {
        download?.Stop();
        imageAvatar.Picture = picture;
    }

    private IEnumerable<Wait> Download(string url)
    {
        if (RestBeforeFetch > 0)
        {
            still = (WorldPosition, Game.Time);
            yield return Wait.Until(HasRested);
        }

        var photos = PhotoCache.Current;
        yield return Wait.Until(photos.TryStartDownload);
        try
        {
            if (photos.Find(url) is { } known) // fetched meanwhile for another portrait
            {
                imageAvatar.Picture = Portraits.Round(known);
                yield break;
            }

            var call = HttpCall.Get(url);
            yield return call.Done;
            if (call.Succeeded)
            {
                imageAvatar.Picture = photos.Add(url, call.Bytes) is { } photo ? Portraits.Round(photo) : Portraits.Get(0);
            }
        }
        finally
        {
            photos.EndDownload();
        }
    }

    private bool HasRested()
    {
        if (WorldPosition != still.Place)
        {
            still = (WorldPosition, Game.Time);
        }

        return Game.Time - still.Since >= RestBeforeFetch;
    }
}
