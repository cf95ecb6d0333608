using System.Xml;
using System.Xml.Linq;

namespace Ombrix.Resources;

/// <summary>
/// Reads an XML property list into nested maps and lists of texts. Integers stay texts; booleans, reals, dates and data
/// are left out. Of two values under one key the later wins.
/// </summary>
public sealed class Plist2Dictionary
{
    /// <summary>The top-level dictionary of the last document; empty when that was missing or unreadable.</summary>
    public Dictionary<string, object> dicRoot { get; private set; } = [];

    /// <summary>Reads the packaged resource of that name, which has no extension.</summary>
    public void LoadFile(string fileName) => LoadXmlData(FileUtil.ReadStringFromResources($"{fileName}.plist"));

    public void LoadFileAsset(string file) => LoadXmlData(FileUtil.ReadStringAsset(file));

    public void LoadXmlData(string? xml)
    {
        dicRoot = [];
        if (Parse(xml) is { } root && GetXmlChild(root, "dict") is { } dict)
        {
            ParserXmlItemDic(dict, dicRoot);
        }
    }

    public static XElement? GetXmlChild(XElement item, string name) => item.Element(name);

    public static void ParserXmlItemDic(XElement item, Dictionary<string, object> dicParent)
    {
        var key = "key";
        foreach (var child in item.Elements())
        {
            if (child.Name == "key")
            {
                key = child.Value;
            }
            else if (ReadValue(child) is { } value)
            {
                dicParent[key] = value;
            }
        }
    }

    public static void ParserXmlItemArray(XElement item, List<object> list) =>
        list.AddRange(item.Elements().Select(ReadValue).OfType<object>());

    public static void ParserArrayItemDict(XElement item, Dictionary<string, object> dic) => ParserXmlItemDic(item, dic);

    private static object? ReadValue(XElement element)
    {
        switch (element.Name.LocalName)
        {
            case "string" or "integer":
                return element.Value;
            case "array":
                List<object> list = [];
                ParserXmlItemArray(element, list);
                return list;
            case "dict":
                Dictionary<string, object> map = [];
                ParserXmlItemDic(element, map);
                return map;
            default:
                return null;
        }
    }

    private static XElement? Parse(string? xml)
    {
        if (xml is null)
        {
            return null;
        }

        try
        {
            // Property lists name a document type; it is neither fetched nor expanded.
            using var reader = XmlReader.Create(new StringReader(xml), new() { DtdProcessing = DtdProcessing.Ignore });
            return XElement.Load(reader);
        }
        catch (XmlException error)
        {
            Log.Warning($"Not a property list: {error.Message}");
            return null;
        }
    }
}
