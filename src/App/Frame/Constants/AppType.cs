/*
 * Config.appKeyType reads such a value and builds folder and template names from it, so spelling
 * and case count.
 */
namespace Ombrix.Frame;

/// <summary>Values of the configuration's "APP_TYPE".</summary>
public static class AppType
{
    public const string PINTU = "pintu";
    public const string SHAPECOLOR = "shapecolor";
    public const string STICKER = "sticker";
    public const string NONGCHANG = "nongchang";
    public const string FILLCOLOR = "fillcolor";
    public const string PAINT = "paint";
    public const string XIEHANZI = "xiehanzi";
    /// <summary>
    /// Says Collect where the constant's name says CONNECT.
    /// </summary>
    public const string WORDCONNECT = "WordCollect";
}
