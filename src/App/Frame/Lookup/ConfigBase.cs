namespace Ombrix.Frame;

/// <summary>
/// An ordered list of file layers, the most specific first. A subclass adds its layers, calls <see cref="Load"/>
/// once, and answers each lookup from the first layer that can.
/// </summary>
public abstract class ConfigBase
{
    public readonly List<ConfigInternalBase> listItem = [];

    /// <summary>How many layers the last <see cref="Load"/> tried, whether their files were there or not.</summary>
    public int countLoad { get; private set; }

    public void Load()
    {
        countLoad = 0;
        foreach (var layer in listItem)
        {
            OnFinish(isFail: !layer.Load(layer.fileJson));
        }
    }

    public void OnFinish(bool isFail) => countLoad++;

    protected T AddLayer<T>(string file) where T : ConfigInternalBase, new()
    {
        var layer = new T { fileJson = file };
        listItem.Add(layer);
        return layer;
    }

    protected T? AddLayerIfPresent<T>(string file) where T : ConfigInternalBase, new() =>
        FileUtil.FileIsExist(file) ? AddLayer<T>(file) : null;
}
