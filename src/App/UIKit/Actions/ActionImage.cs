namespace Ombrix.UIKit;

/// <summary>Shows pictures one after another on its object's sprite drawer, image or raw image.</summary>
public sealed class ActionImage : ActionBase
{
    public readonly List<string> listPic = [];

    /// <summary>Seconds since the picture last changed.</summary>
    public float deltaTime;

    public float animationTimeDelay;

    public void AddPic(string path) => listPic.Add(path);

    public override void InitAction()
    {
        listPic.Clear();
        (index, deltaTime, isUpdateByPercent) = (0, 0, false);
        Log.Verbose($"ActionImage:InitAction index={index}");
    }

    public override void UpdateAction()
    {
        if (listPic.Count == 0)
        {
            return;
        }

        animationTimeDelay = duration / listPic.Count;
        deltaTime += Clock.DeltaTime;
        if (deltaTime < animationTimeDelay)
        {
            return;
        }

        // What is left over counts towards the next picture, so that a round takes its duration at any frame rate.
        deltaTime = animationTimeDelay > 0 ? deltaTime % animationTimeDelay : 0;
        UpdateImage();
        if (++index >= listPic.Count)
        {
            OnFinish();
            index = 0;
        }
    }

    /// <summary>Shows the current picture. When that is missing, the one before stays.</summary>
    public void UpdateImage()
    {
        if (index >= listPic.Count)
        {
            return;
        }

        if (TextureCache.main.Load(listPic[index]) is not { } picture)
        {
            Log.Verbose($"UpdateImage:index={index} tex=null");
            return;
        }

        if (Object.Get<SpriteDrawer>() is { } drawer)
        {
            drawer.Sprite = TextureUtil.CreateSpriteFromTex(picture);
            return;
        }

        if (Object.Get<Image>() is { } image)
        {
            image.Sprite = TextureUtil.CreateSpriteFromTex(picture);
        }
        else
        {
            Object.Get<RawImage>()?.Texture = picture;
        }

        Transform.Size = picture.Size;
    }

    public override void OnActionComplete() => ShowTarget(true);
}
