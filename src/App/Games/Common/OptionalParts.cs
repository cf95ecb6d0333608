namespace Ombrix.Game;

public static class OptionalParts
{
    /// <summary>Adds a copy of a key's template to a screen. An app that has no such template goes without.</summary>
    public static T? AddOptionalPart<T>(this UIView screen, string key) where T : UIView =>
        MissingKeys.Probe(() => PrefabCache.main.LoadByKey<T>(key)) is { } template
            ? UI.Instantiate(template, screen.Object) : null;
}
