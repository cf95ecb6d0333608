namespace Ombrix.Tools;

/// <summary>What the editor does once in each run, before anything is loaded by key.</summary>
public sealed class MainEditor
{
    public static MainEditor main => PerRun.Get<MainEditor>();

    public bool isInited { get; private set; }

    public void Init()
    {
        if (!isInited)
        {
            isInited = true;
            MakeResConfig.main.MakeConfigAll();
        }
    }
}
