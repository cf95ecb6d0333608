namespace Ombrix.Tools;

/// <summary>The icon that comes with the content, as a source for the icon converter.</summary>
internal static class PackagedIcon
{
    /// <summary>From the lower right corner to the badge, as a fraction of the side: clear of the rounding.</summary>
    private const float BadgeMargin = 0.05f;

    /// <summary>Writes the icon as it is for the phone, and with its badge for the tablet.</summary>
    public static void Save(string phonePath, string tabletPath)
    {
        var (icon, badge) = (Load("AppIcon"), Load("IconBadgeHD"));
        ToolFiles.Save(icon, phonePath);

        var margin = BadgeMargin * icon.Width;
        using var badgeInPlace = badge.Crop(new Rect(new(badge.Width + margin - icon.Width, -margin), icon.Size));
        using var badged = TextureUtil.MergeTextureGPU(icon, badgeInPlace);
        ToolFiles.Save(badged, tabletPath);
    }

    private static Texture Load(string key) =>
        TextureCache.main.LoadByKey(key) ?? throw new FatalException($"{key}: no such picture");
}
