namespace Ombrix.Resources;

/// <param name="data">The token that the caller passed with its request.</param>
public delegate void OnTextureHttpRequestFinishedDelegate(bool isSuccess, Texture? tex, object? data);

// Pictures by address. Only the web build sends requests; elsewhere one that is not cached is not loaded, and nobody is told.
public sealed partial class TextureUtil
{
    private HttpRequest? httpReqSprite;
    private HttpRequest? httpReqImage;
    private SceneObject? objSprite;
    private Image? imageHttp;
    private object? dataSprite;
    private object? dataImage;
    private bool isAutoUpdateImage;

    public OnTextureHttpRequestFinishedDelegate? callbackHttp { get; set; }

    /// <summary>Sets an object's sprite. A cached picture is set at once, without a callback.</summary>
    public void UpdateSpriteTextureWeb(SceneObject obj, string url, OnTextureHttpRequestFinishedDelegate? callback, object? data)
    {
        (callbackHttp, objSprite, dataSprite, httpReqSprite) = (callback, obj, data, null);
        if (TextureCache.main.IsInCache(url))
        {
            OnGetSpriteDidFinish(true, TextureCache.main.Load(url), isLocal: true, url);
        }
        else if (Common.isWeb)
        {
            httpReqSprite = new HttpRequest(OnHttpRequestFinished);
            httpReqSprite.Get(url);
        }
    }

    /// <param name="isAutoUpdate">False to leave it to the callback to show the picture.</param>
    public void UpdateImageTextureWeb(
        Image image, string url, OnTextureHttpRequestFinishedDelegate? callback, object? data, bool isAutoUpdate = true)
    {
        (callbackHttp, imageHttp, dataImage, isAutoUpdateImage, httpReqImage) = (callback, image, data, isAutoUpdate, null);
        if (TextureCache.main.IsInCache(url))
        {
            OnGetImageDidFinish(true, TextureCache.main.Load(url), url);
        }
        else if (Common.isWeb)
        {
            httpReqImage = new HttpRequest(OnHttpRequestFinished);
            httpReqImage.Get(url);
        }
    }

    private void OnHttpRequestFinished(HttpRequest req, bool isSuccess, byte[]? data)
    {
        var tex = isSuccess ? LoadTexture.LoadFromData(data) : null;
        if (req == httpReqSprite)
        {
            OnGetSpriteDidFinish(tex is not null, tex, isLocal: false, req.strUrl);
        }
        else if (req == httpReqImage)
        {
            OnGetImageDidFinish(tex is not null, tex, req.strUrl);
        }
    }

    private void OnGetSpriteDidFinish(bool isSuccess, Texture? tex, bool isLocal, string filepath)
    {
        TextureCache.main.AddCache(filepath, tex);
        UpdateSpriteTexture(objSprite!, tex);
        if (!isLocal)
        {
            callbackHttp?.Invoke(isSuccess, tex, dataSprite);
        }
    }

    private void OnGetImageDidFinish(bool isSuccess, Texture? tex, string filepath)
    {
        TextureCache.main.AddCache(filepath, tex);
        if (isAutoUpdateImage)
        {
            UpdateImageTexture(imageHttp!, tex, isUpdateSize: false);
        }

        callbackHttp?.Invoke(isSuccess, tex, dataImage);
    }
}
