using System.Text.Json.Nodes;

namespace Ombrix.Services;

/// <summary>
/// Promotes the maker's other apps, one after another, in the place of a network's banner. It stays hidden until an entry's
/// two pictures have come. This half fetches and rotates the entries.
/// </summary>
public sealed partial class UIAdBanner : UIView
{
    public const string PREFAB_UIAdBanner = "Prefab/AdKit/Banner/UIAdBanner";

    private const string AdMark = "UI/Home/AdBannerIconAd";
    private const float IconCornerRadius = 0.15234375f;

    public readonly List<ItemInfo> listAd = [];
    public UIButton btnClose = null!;
    public Label textTitle = null!, textDetail = null!;
    public RawImage imageBg = null!, imageIcon = null!, imageAd = null!;

    /// <summary>Seconds between entries.</summary>
    public float timeUpdate = 30;

    /// <summary>The entry that comes next.</summary>
    public int indexAd;

    private HttpRequest? httpReqBg, httpReqIcon;
    private bool isDownloadBg, isDownloadIcon;
    private ItemInfo? shown;
    private bool isClosed;

    public static string URL_AD_LIST => Endpoints.PromotionList;

    /// <summary>Appends the entries of a list file, but for broken ones and for this app's own, in either edition.</summary>
    public static void parserJson(byte[]? data, List<ItemInfo> list)
    {
        var (ownName, ownPackages) = (Common.GetAppName() ?? "", $"{Common.GetAppPackage()}.pad");
        list.AddRange(JsonUtil.GetArray(JsonUtil.Parse(data), "app").Select(ReadEntry).Where(app =>
            !new[] { app.url, app.pic, app.icon }.Any(Common.BlankString)
            && !ownName.Contains(app.title) && !ownPackages.Contains(app.id)));
    }

    public void OnUpdateTime()
    {
        ShowNextEntry();
        Delay(timeUpdate, OnUpdateTime);
    }

    public void OnClickAd()
    {
        if (shown is { url: var page })
        {
            ParentGateViewController.main.Guard(() => WebAddress.Open(page));
        }
    }

    /// <summary>Hides the banner for good, and gives its room back.</summary>
    public void OnClickBtnClose()
    {
        (isClosed, httpReqBg, httpReqIcon) = (true, null, null);
        CancelDelay(OnUpdateTime);
        Object.Active = false;
        AdKitCommon.main.AdBannerDidReceiveAd("0:0");
    }

    protected override void OnCreate()
    {
        Object.Active = false;
        TextureUtil.UpdateRawImageTexture(imageAd, AdMark, isUpdateSize: true);
        new HttpRequest(OnHttpRequestFinished).Get(URL_AD_LIST);
        LayOut();
    }

    protected override void OnDestroy()
    {
        imageBg.Texture?.Dispose();
        imageIcon.Texture?.Dispose();
    }

    private static ItemInfo ReadEntry(JsonNode? entry)
    {
        var (system, store) = Common.isAndroid ? ("android", "taptap") : ("ios", "appstore");
        return new()
        {
            pic = JsonUtil.GetString(entry, "pic"),
            icon = JsonUtil.GetString(entry, "icon"),
            title = JsonUtil.GetString(entry, "title"),
            description = JsonUtil.GetString(entry, "detail"),
            id = JsonUtil.GetString(JsonUtil.GetJsonData(entry, "PACKAGE"), system),
            appid = JsonUtil.GetString(JsonUtil.GetJsonData(entry, "APPID"), store),
            url = JsonUtil.GetString(JsonUtil.GetJsonData(entry, "URL"), system),
        };
    }

    private static void Replace(RawImage image, Texture picture)
    {
        image.Texture?.Dispose();
        TextureUtil.UpdateRawImageTexture(image, picture, isUpdateSize: true);
    }

    private void OnHttpRequestFinished(HttpRequest req, bool isSuccess, byte[]? data)
    {
        if (!isSuccess)
        {
            Log.Verbose("UIAdBanner OnHttpRequestFinished Fail");
            return;
        }

        parserJson(data, listAd);
        Log.Verbose($"UIAdBanner OnHttpRequestFinished listAd Count={listAd.Count}");
        Delay(0, OnUpdateTime);
    }

    private void ShowNextEntry()
    {
        if (listAd.Count == 0)
        {
            return;
        }

        shown = listAd[indexAd];
        indexAd = (indexAd + 1) % listAd.Count;
        (textTitle.Text, textDetail.Text) = (shown.title, shown.description);
        isDownloadBg = isDownloadIcon = false;

        // The cache answers before Get returns, so both requests must be known by then.
        (httpReqBg, httpReqIcon) = (new(OnImageFinished), new(OnImageFinished));
        Log.Verbose($"UIAdBanner info.pic={WebAddress.Redact(shown.pic)}");
        httpReqBg.Get(shown.pic);
        httpReqIcon.Get(shown.icon);
    }

    private void OnImageFinished(HttpRequest req, bool isSuccess, byte[]? data)
    {
        if (!isSuccess || (req != httpReqBg && req != httpReqIcon) || LoadTexture.LoadFromData(data) is not { } picture)
        {
            return;
        }

        if (req == httpReqIcon)
        {
            Replace(imageIcon, TextureUtil.RoundRectTexture(picture, IconCornerRadius));
            picture.Dispose();
            isDownloadIcon = true;
        }
        else
        {
            Replace(imageBg, picture);
            isDownloadBg = true;
        }

        // The newcomer has its own size, which must not be seen even when its partner never comes.
        ArrangeParts();
        if (isDownloadBg && isDownloadIcon)
        {
            SetActive(true);
        }
    }
}
