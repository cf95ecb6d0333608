namespace Ombrix.UIKit;

public delegate void OnUIViewDidFinishDelegate();

/// <summary>
/// Drives one screen. A controller lasts for the whole run but has a scene object only while it is shown, so its view
/// is built anew each time; what must survive belongs here and not in the view.
/// </summary>
public class UIViewController
{
    public SceneObject? objController;
    public UIView? view;
    public string name = "";

    /// <summary>Shown in the navigation bar.</summary>
    public string title = "";

    public Vector2 sizeCanvas;

    /// <summary>True from <see cref="ViewDidLoad"/> to <see cref="ViewDidUnLoad"/>.</summary>
    public bool isActive;

    public Type type;
    public NaviViewController? naviController;

    /// <summary>The screens before and after this one, for callers that want to say so.</summary>
    public UIViewController? fromController, toController;

    public ScriptController? scriptController;

    /// <summary>Called when the view reports that it is ready.</summary>
    public OnUIViewDidFinishDelegate? callbackUIFinish;

    public UIViewController() => Log.Verbose("new UIViewController");

    public enum Type
    {
        NONE,
        NAVIBAR,
    }

    public Camera mainCam => AppSceneBase.main.mainCamera;

    public static void ClonePrefabRectTransform(SceneObject template, SceneObject copy) =>
        UI.ClonePrefabRectTransform(template, copy);

    /// <summary>Builds the view. The controller's object has no parent yet, and so no size.</summary>
    public virtual void ViewDidLoad()
    {
        Log.Verbose("UIViewController:ViewDidLoad");
        isActive = true;
        UpdateLanguage();
    }

    public virtual void ViewDidUnLoad() => isActive = false;

    public virtual void LayOutView()
    {
        if (objController?.Parent is not null)
        {
            UI.FillSafeArea(objController, sizeCanvas);
        }
    }

    public virtual void UpdateLanguage()
    {
        Log.Verbose(" UpdateLanguage enter");
        if (objController is not null)
        {
            Log.Verbose(" UpdateLanguage 2");
            UIView.UpdateLanguageUnder(objController);
        }
    }

    public void CreateObjController()
    {
        if (objController.IsAlive())
        {
            return;
        }

        objController = UI.CreateStretched(GetType().Name, parent: null);
        scriptController = objController.Add<ScriptController>(link => link.controller = this);
        UpdateCanvasSize(AppSceneBase.main.sizeCanvas);
        ViewDidLoad();
    }

    /// <summary>Shows the controller in an object, which it fills. The view is built first when there is none.</summary>
    public void SetViewParent(SceneObject parent)
    {
        CreateObjController();
        if (objController is null)
        {
            // The view moved on to another screen as it was being built.
            return;
        }

        objController.SetParent(parent);
        objController.Transform.LocalScale = Vector3.One;
        objController.Transform.Stretch();
        if (view.IsAlive())
        {
            LayoutQueue.BeforeDraw(view);
        }
    }

    public void DestroyObjController()
    {
        Log.Verbose("UIViewController.DestroyObjController");
        ViewDidUnLoad();
        var doomed = objController;
        objController = null;
        doomed?.DestroyNow();
        Run.Current.CollectBeforeNextFrame();
    }

    public void UpdateCanvasSize(Vector2 size)
    {
        sizeCanvas = size;
        LayOutView();
    }

    /// <summary>Lays out every view under the controller: its own, those of its children and those shown over it.</summary>
    public void LayOutAllViews()
    {
        if (objController is not null)
        {
            LayOutTopViews(objController);
        }
    }

    public void AddView(UIView added)
    {
        if (objController is not null)
        {
            added.Object.SetParent(objController, keepWorld: true);
        }
    }

    public void UpdateName(string newName)
    {
        name = newName;
        objController?.Name = newName;
    }

    /// <summary>Makes a copy of a template the main view. The copy knows its controller from its creation step on.</summary>
    /// <exception cref="FatalException">There is no template, and no screen to go back to.</exception>
    protected void CreateUI(UIView? template)
    {
        // Without a view, the bar's back button is the only way out.
        naviController?.HideNavibar(template is not null);
        if (template is not null)
        {
            Template.Copy(template, objController, copy => copy.SetController(this));
        }
        else if (AppSceneBase.main.rootViewController == this || naviController?.listController.Count == 1)
        {
            throw ConfigPrefab.main.Lacks(GetType().Name);
        }
    }

    /// <summary>Puts the main view back in its template's place and lays it out.</summary>
    protected void RefitView(UIView? template)
    {
        if (template is not null && view.IsAlive())
        {
            ClonePrefabRectTransform(template.Object, view.Object);
            view.LayOut();
        }
    }

    private static void LayOutTopViews(SceneObject parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            if (child.Get<UIView>() is { } top)
            {
                top.LayOut();
            }
            else
            {
                LayOutTopViews(child);
            }
        }
    }
}
