namespace Ombrix.Frame;

/// <summary>
/// The scene root: it starts the app, owns the root view controller, the open pop-ups and the 2D world, and keeps
/// them fitted to the screen. This file: the scene's parts and what is shown on them.
/// </summary>
public partial class AppSceneBase : ScriptBase
{
    /// <summary>The name of the root's object in the scene, to which the Android side addresses its messages.</summary>
    public const string ObjectName = "AppScene";

    private static readonly Vector3 CameraPosition3D = new(0, 0, -10);

    /// <summary>The open pop-ups, which add and remove themselves.</summary>
    public readonly List<UIViewPop> listPopup = [];

    // Set by the scene's template; those that may be null are optional.
    public Canvas canvasMain = null!;
    public SceneObject objMainWorld = null!;
    public Image? imageBg;
    public Canvas? canvasWorld;
    public Canvas? canvasCamera;
    public Light? lightMain;
    public SceneObject? objSpriteBg;

    /// <summary>Makes the start-up load the second scene instead of installing the main screen.</summary>
    public bool multiScene;

    /// <summary>The first scene root of the run.</summary>
    public static AppSceneBase main => PerRun.Require<AppSceneBase>();

    /// <summary>Null until the first screen is up.</summary>
    public UIViewController? rootViewController { get; private set; }

    /// <summary>Destroys the current root's view and shows this controller's, built anew even when it is the same.</summary>
    public void SetRootViewController(UIViewController controller)
    {
        Log.Verbose($"SetRootViewController oft_top={ToCanvas(Device.offsetTop)} oft_bottom={ToCanvas(Device.offsetBottom)}");
        rootViewController?.DestroyObjController();
        rootViewController = controller;
        controller.SetViewParent(canvasMain.Object);
        OnResize();

        float ToCanvas(int pixels) => Common.ScreenToCanvasHeigt(sizeCanvas, pixels);
    }

    /// <summary>Makes the root screen and the open pop-ups fetch their texts again.</summary>
    public void UpdateLanguage()
    {
        rootViewController?.UpdateLanguage();
        ForEachPopup(popup => popup.UpdateLanguage());
    }

    public void OnCloseAllPopView()
    {
        ForEachPopup(popup => popup.DoClose());
        PopUpManager.main.OnCloseAll();
        listPopup.Clear();
    }

    public void AddObjToMainCanvas(SceneObject obj) => Adopt(canvasMain.Object, obj);

    public void AddObjToCanvasWorld(SceneObject obj) => Adopt(canvasWorld?.Object, obj);

    public void AddObjToCanvasCamera(SceneObject obj) => Adopt(canvasCamera?.Object, obj);

    public void SetMode3D(bool is3D)
    {
        lightMain?.Object.Active = is3D;
        if (is3D)
        {
            mainCamera.IsOrthographic = false;
            mainCamera.Transform.Position = CameraPosition3D;
        }
    }

    public void SetCanvasRenderMode(CanvasMode mode)
    {
        canvasMain.Mode = mode;
        if (mode == CanvasMode.Camera)
        {
            canvasMain.Camera = mainCamera;
        }
    }

    public void ShowMainCamera2D(bool isShow) => mainCamera.Object.Active = isShow;

    public void ShowCanvas(bool isShow) => canvasMain.Object.Active = isShow;

    public void ShowRootViewController(bool isShow) => rootViewController?.objController?.Active = isShow;

    private static void Adopt(SceneObject? parent, SceneObject obj)
    {
        if (parent is not null)
        {
            obj.SetParent(parent, keepWorld: true);
            obj.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Walks a copy of the list, since a pop-up may leave it on the way.</summary>
    private void ForEachPopup(Action<UIViewPop> action)
    {
        foreach (var popup in listPopup.ToArray())
        {
            if (popup.IsAlive())
            {
                action(popup);
            }
        }
    }
}
