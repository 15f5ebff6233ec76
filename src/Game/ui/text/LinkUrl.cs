using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>Opens a link value as a web address, but only an absolute http or https one.</summary>
public static class LinkUrl
{
    /// <summary>The address a link value names, when it is an absolute http or https address.</summary>
    public static Uri? AsWebAddress(string? link)
    {
        if (string.IsNullOrWhiteSpace(link) || !Uri.TryCreate(link, UriKind.Absolute, out var uri))
            return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }

    /// <summary>
    /// Hands an http or https address to the world's opener (the window's browser, or a log line
    /// where there is none); any other value is logged and ignored. Returns whether it was opened.
    /// </summary>
    public static bool Open(string? link, GameWorld? world = null)
    {
        world ??= GameWorld.Current;
        var uri = AsWebAddress(link);
        if (uri == null)
        {
            world.Log.Warn($"Link \"{link}\" is not an http or https address; it is not opened.");
            return false;
        }
        var opener = world.GetSingleton<IUrlOpener>() ?? new LoggingUrlOpener(world.Log);
        opener.Open(uri);
        return true;
    }
}
