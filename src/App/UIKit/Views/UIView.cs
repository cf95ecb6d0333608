namespace Ombrix.UIKit;

/// <summary>The base of every screen, pop-up and widget: its controller, its keys and its geometry.</summary>
public partial class UIView : Component
{
    private const float DefaultFinishDelay = 1;

    /// <summary>The language key of the view's text.</summary>
    public string? _keyText;

    public string? keyColor;
    public string? keyImage;

    /// <summary>The picture shown when <see cref="keyImage"/> has no file, or a switch's "off" picture.</summary>
    public string? keyImage2;

    /// <summary>Stand in for <see cref="keyImage"/> and <see cref="keyImage2"/> in landscape.</summary>
    public string? keyImageH, keyImageH2;

    /// <summary>The view's position in the list that holds it.</summary>
    public int index;

    /// <summary>Name the item that the view shows.</summary>
    public string id = "", keyId = "";

    /// <summary>When set, it decides <see cref="contentSize"/>.</summary>
    public Texture? texture;

    /// <summary>The view hides itself as it starts, unless the store's review has passed.</summary>
    public bool isHideWhenAppstoreCheck;

    private UIViewController? _controller;

    /// <summary>The frame in which the view started.</summary>
    private long _startFrame = -1;

    /// <summary>The controller of this view, else of the nearest view above it that has one.</summary>
    public UIViewController? controller
    {
        get => _controller ?? Object.Parent.GetInParents<UIView>()?.controller;
        set => _controller = value;
    }

    public Camera mainCam
    {
        get
        {
            if (PerRun.Find<AppSceneBase>() is null)
            {
                Log.Verbose("UIView::AppSceneBase.main==null");
            }

            return AppSceneBase.main.mainCamera;
        }
    }
    public Rect frame => Transform.Rect;
    public Rect frameParent => GetFrame(Transform.Parent);
    public Rect frameMainWorld => AppSceneBase.main.objMainWorld.Transform.Rect;

    public bool visible
    {
        get => Object.Active;
        set => SetActive(value);
    }

    /// <summary>Whether a pop-up is open above this view. For code that polls touches instead of receiving them.</summary>
    public bool isCovered => Shield.Covers(Object);

    /// <summary>The size before scaling. It cannot be changed: setting it only lays the view out.</summary>
    public Vector2 contentSize { get => GetContentSize(); set => LayOut(); }

    /// <summary>The size as shown. Setting it scales the view.</summary>
    public Vector2 boundSize
    {
        get => GetBoundSize();
        set
        {
            if (contentSize is { X: not 0, Y: not 0 } content)
            {
                Transform.LocalScale = (value / content).WithZ(Transform.LocalScale.Z);
            }

            LayOut();
        }
    }

    public static Rect GetFrame(Transform? transform) => transform?.Rect ?? default;

    public static string GetTextOfKey(string? key) => Common.BlankString(key) ? "" : Language.main.GetString(key);

    public static Color GetColorOfKey(string? key) => Common.BlankString(key) ? Color.Black : ColorConfig.main.GetColor(key);

    public static Vector2 GetBoundSizeOfObject(SceneObject? obj) => UI.GetBoundSizeOfObject(obj);

    public static void GetChilds(SceneObject parent, List<SceneObject> list, bool all) => UI.GetChilds(parent, list, all);

    public UIViewController? GetControllerInternal() => _controller;

    /// <summary>Makes this the controller's main view.</summary>
    public void SetController(UIViewController? owner)
    {
        if (owner is not null)
        {
            _controller = owner;
            owner.view = this;
            owner.AddView(this);
        }
    }

    /// <summary>Places the view at the origin of another object, unscaled.</summary>
    public void SetViewParent(SceneObject parent)
    {
        Object.SetParent(parent);
        (Transform.LocalScale, Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    /// <inheritdoc cref="SetViewParent"/>
    public void SetParentByObj(SceneObject parent) => SetViewParent(parent);

    /// <inheritdoc cref="SetViewParent"/>
    public void SetParent(UIView parent) => SetViewParent(parent.Object);

    public T AddComponent<T>() where T : Component, new() => Object.Add<T>();

    public void SetActive(bool isActive)
    {
        Object.Active = isActive;
        LayOut();
    }

    public Vector2 GetContentSize() => texture is null ? Transform.Size : UI.WorldSizeOf(texture);

    public Vector2 GetBoundSize() => UI.GetBoundSizeOfObject(Object);

    public Canvas? GetParentCanvas() => LayOutUtil.main.GetParentCanvas(Object);

    public string GetKeyText() => GetTextOfKey(_keyText);

    public Color GetKeyColor() => GetKeyColor(Color.White);

    public Color GetKeyColor(Color defaultColor) => Common.BlankString(keyColor) ? defaultColor : GetColorOfKey(keyColor);

    /// <summary>The path of <see cref="keyImage"/>'s picture.</summary>
    public string GetKeyImage() => ImageRes.main.GetImage(keyImage);

    public virtual void UpdateImageByKey(string? key)
    {
    }

    /// <summary>Tells the controller that the screen is ready, after the delay or, without one, after a second.</summary>
    public void OnUIDidFinish(float delay = 0) => Delay(delay > 0 ? delay : DefaultFinishDelay, DoUIFinish);

    public void DoUIFinish() => controller?.callbackUIFinish?.Invoke();

    /// <summary>Destroys the view's object at once.</summary>
    public void Destroy() => Object.DestroyNow();

    protected override void OnStart()
    {
        if (isHideWhenAppstoreCheck && !AppVersion.appCheckHasFinished)
        {
            Object.Active = false;
        }

        // A view that starts in the same frame as the one around it is laid out with that one, before either is drawn:
        // a new tree is laid out once, and not once more for every view above each of its views.
        var around = Object.Parent.GetInParents<UIView>();
        var startsWithAround = around is { IsActiveAndEnabled: true }
            && (!around.HasStarted || around._startFrame == Clock.Frame);
        _startFrame = Clock.Frame;
        if (!startsWithAround)
        {
            LayOut();
        }

        LayoutQueue.AfterStart(this);
    }
}
