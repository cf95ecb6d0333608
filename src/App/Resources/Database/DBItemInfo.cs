namespace Ombrix.Resources;

/// <summary>One record of a <see cref="DBBase"/> store.</summary>
public class DBItemInfo
{
    public string pic { get; set; } = "";

    /// <summary>The path of the saved file.</summary>
    public string filesave { get; set; } = "";

    /// <summary>The clock time of adding, in milliseconds.</summary>
    public string addtime { get; set; } = "";

    public string id { get; set; } = "";

    /// <summary>The day of adding, such as 2031.3.7.</summary>
    public string date { get; set; } = "";
}
