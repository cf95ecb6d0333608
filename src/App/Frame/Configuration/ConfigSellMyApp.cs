namespace Ombrix.Frame;

/// <summary>A developer's switch: in the editor, a first run starts in English whatever the system's language.</summary>
public sealed class ConfigSellMyApp
{
    public bool isSellMyApp;

    public static ConfigSellMyApp main => PerRun.Get<ConfigSellMyApp>();
}
