namespace Ombrix.Shell;

/// <summary>A promoted app's picture, which flips in when it has arrived.</summary>
public sealed class UIMoreAppCellItem : UICellItem<ItemInfo>
{
    private const float FlipTime = 0.15f;

    public RawImage imageItem = null!;
    public UIViewLoading viewLoading = null!;

    /// <summary>The request for the entry that is shown now. Those for earlier entries may still answer.</summary>
    private HttpRequest? request;

    public void StartParsePic(string pic)
    {
        DropPicture();
        viewLoading.Show(true);
        request = new HttpRequest(OnHttpRequestFinished);
        request.Get(pic);
    }

    public void OnHttpRequestFinished(HttpRequest req, bool isSuccess, byte[]? data)
    {
        Log.Verbose($"MoreAppParser OnHttpRequestFinished:isSuccess={isSuccess}");
        if (req != request)
        {
            return;
        }

        if (isSuccess && LoadTexture.LoadFromData(data) is { } picture)
        {
            ShowPicture(picture);
        }
        else
        {
            // So that the entry is asked for again when it next comes into sight.
            request = null;
        }
    }

    protected override void Show(ItemInfo info)
    {
        if (request?.strUrl != info.pic)
        {
            StartParsePic(info.pic);
        }
    }

    protected override void OnDestroy() => DropPicture();

    private void ShowPicture(Texture picture)
    {
        TextureUtil.UpdateRawImageTexture(imageItem, picture, isUpdateSize: true);
        var room = imageItem.Transform.Parent!.Size;
        var scale = Common.GetBestFitScale(picture.Width, picture.Height, room.X, room.Y);
        imageItem.Transform.LocalScale = new(scale, scale, 1);
        viewLoading.Show(false);
        StartRoutine(AnimateCommon.Flip(imageItem.Object, imageItem.Object, FlipTime, isH: true));
    }

    private void DropPicture()
    {
        imageItem.Texture?.Dispose();
        imageItem.Texture = null;
    }
}
