using System.Text;
using AngleSharp.Html.Parser;

namespace Kelo.Client.Core;

/// <summary>Shows simple HTML inside the window. It runs no scripts, and a page from the web reaches nothing but the web.</summary>
public sealed class PageView : Node
{
    private const float Padding = 28;
    private const int MaxPageBytes = 512 << 10;

    private readonly ScrollList list;
    private FrameTask? loading;

    public PageView(float width, float height)
        : base(nameof(PageView))
    {
        Size = new Vector2(width, height);
        list = Add(Controls.List("Page", width, height, new Column()));
    }

    /// <param name="address">An http(s) address, or the plain name of a page in Pages/. NAME.my.html stands in for NAME.html in Myanmar.</param>
    public void Load(string address)
    {
        Clear();
        if (WebAddress.TryParse(address, out var remote))
        {
            loading = Run(Download(remote));
        }
        else
        {
            string stem = address.Replace(".html", ""), language = IPreferences.Current.GetString(ConstantData.KEY_LANGUAGE);
            Show(ReadShipped($"{stem}.{language}.html") ?? ReadShipped($"{stem}.html"), origin: null);
        }
    }

    public void Clear()
    {
        loading?.Stop();
        list.Content.DestroyChildren();
        list.Offset = 0;
    }

    /// <summary>A file of Pages/; null when there is none of that name.</summary>
    internal static byte[]? ReadShipped(string name)
    {
        using var file = typeof(PageView).Assembly.GetManifestResourceStream($"Pages/{name}");
        return file is null ? null : new BinaryReader(file).ReadBytes((int)file.Length);
    }

    private IEnumerable<Wait> Download(Uri address)
    {
        ShowStatus(LanguageHelper.GetText("loading", "Loading…"));
        var call = HttpCall.Get(address.AbsoluteUri);
        yield return call.Done;
        list.Content.DestroyChildren();
        Show(call.Succeeded ? call.Bytes : null, address);
    }

    private void Show(byte[]? html, Uri? origin)
    {
        if (html is null || html.Length > MaxPageBytes)
        {
            ShowStatus(LanguageHelper.GetText("page_unavailable", "This page cannot be shown."));
            return;
        }

        using var document = new HtmlParser().ParseDocument(Encoding.UTF8.GetString(html).TrimStart('\uFEFF'));
        var page = new PageLayout(origin, Load).Build(document.Body ?? document.DocumentElement, Size.X - (2 * Padding));
        list.Content.Add(new Column(Padding / 2) { new Node(), page, new Node() });
    }

    private void ShowStatus(string status) => list.Content.Add(new Node { Size = Size }).Add(new Label(status, Theme.Body.In(Theme.Muted), Size.X));
}
