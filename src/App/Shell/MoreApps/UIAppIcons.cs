/*
 * Fills a subclass's buttons with pictures of promoted apps in two rounds of requests.
 * StartParserAppList decides whether to fetch; the downloaded list, or the packaged one after a
 * failed download, goes to parserAppList, which then requests a picture per button. Each picture
 * that arrives shows its own button, and a click passes the list and the button's place to
 * PromotedApp.
 */
namespace Ombrix.Shell;

/// <summary>Buttons for the first apps of a promoted list. Each is hidden until its picture has arrived.</summary>
public abstract class UIAppIcons : UIView
{
    private const float CornerShare = 0.15234375f;

    public List<ItemInfo> listApp = [];

    private readonly List<Texture> pictures = [];

    /// <summary>
    /// iOS does not wait for the app check to finish, other platforms do, and UWP gets false in
    /// either case.
    /// </summary>
    protected static bool MayPromote => (Common.isiOS || AppVersion.appCheckHasFinished) && !Common.isWinUWP;

    /// <summary>One for each app that is shown, in the list's order.</summary>
    protected abstract UIButton[] Buttons { get; }

    /// <summary>The packaged list that stands in when the download fails.</summary>
    protected abstract string FallbackFile { get; }

    public static Texture RoundRectTexture(Texture tex) => TextureUtil.RoundRectTexture(tex, CornerShare);

    public static void startParserImage(HttpRequest req, string url, int idx)
    {
        // Pictures may arrive in any order, so the request itself carries the place of its button.
        req.index = idx;
        req.Get(url);
    }

    public abstract void StartParserAppList();

    public void DoClickBtnAppIcon(int idx) => PromotedApp.Open(listApp, idx);

    public void OnHttpRequestFinished(HttpRequest req, bool isSuccess, byte[]? data)
    {
        Log.Verbose($"{GetType().Name} OnHttpRequestFinished isSuccess={isSuccess}");
        var fallback = $"{Common.rootDirAppCenter}/{FallbackFile}";
        if (isSuccess)
        {
            parserAppList(data, req.strUrl);
        }
        else if (FileUtil.ReadDataFromResources(fallback) is { } packaged)
        {
            parserAppList(packaged, fallback);
        }
    }

    public void parserAppList(byte[]? data, string origin)
    {
        if (!MoreAppParser.parserJson(data, listApp, origin))
        {
            return;
        }

        Log.Verbose($"{GetType().Name} parserAppList listApp.count={listApp.Count}");
        // With three buttons, five apps fill places 0 to 2, while two apps leave the third button
        // hidden.
        foreach (var (place, app) in listApp.Take(Buttons.Length).Index())
        {
            startParserImage(new HttpRequest(OnHttpRequestFinishedImage), app.pic, place);
        }
    }

    public void OnHttpRequestFinishedImage(HttpRequest req, bool isSuccess, byte[]? data)
    {
        if (isSuccess && LoadTexture.LoadFromData(data) is { } picture)
        {
            // Kept for OnDestroy, which disposes of the pictures.
            pictures.Add(picture);
            Buttons[req.index].visible = true;
            Buttons[req.index].imageBg.UpdateImageTexture(picture);
            LayOut();
        }
    }

    protected void Fetch(string url)
    {
        // A new list, not a cleared one: a click still waiting behind the parent gate holds the
        // old list, which its index belongs to.
        listApp = [];
        new HttpRequest(OnHttpRequestFinished).Get(url);
    }

    protected override void OnCreate()
    {
        Array.ForEach(Buttons, button => button.visible = false);
        StartParserAppList();
    }

    protected override void OnDestroy() => pictures.ForEach(picture => picture.Dispose());
}
