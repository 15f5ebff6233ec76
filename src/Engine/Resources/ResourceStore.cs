using System.Collections;

namespace Engine;

/// <summary>
/// Maps a resource path to a template, a text asset under the content folder, a picture or a
/// sound. Pictures and sounds come from providers registered per path root (they are
/// generated) and are cached. A missing path gives null; paths never leave the content root.
/// </summary>
public sealed class ResourceStore
{
    readonly GameWorld world;
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    readonly Dictionary<string, TextAsset?> texts = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, SoundClip?> sounds = new(StringComparer.Ordinal);
    readonly List<(string prefix, Func<string, Sprite?> make)> spriteProviders = new();
    readonly List<(string prefix, Func<string, SoundClip?> make)> soundProviders = new();
    static readonly string[] textExtensions = [".json", ".txt", ".bytes", ""];

    internal ResourceStore(GameWorld world, string contentRoot)
    {
        this.world = world;
        ContentRoot = Path.GetFullPath(contentRoot);
    }

    public string ContentRoot { get; }

    public IReadOnlyCollection<string> TemplatePaths => templates.Keys;

    public void RegisterTemplate(string path, Func<GameObject> build) => templates[path] = new Template(path, build);

    /// <summary>Pictures whose path starts with prefix come from make (the name after the prefix).</summary>
    public void RegisterSpriteProvider(string prefix, Func<string, Sprite?> make)
    {
        spriteProviders.Add((prefix, make));
        spriteProviders.Sort(static (a, b) => b.prefix.Length.CompareTo(a.prefix.Length));
    }

    public void RegisterSoundProvider(string prefix, Func<string, SoundClip?> make)
    {
        soundProviders.Add((prefix, make));
        soundProviders.Sort(static (a, b) => b.prefix.Length.CompareTo(a.prefix.Length));
    }

    public bool Exists(string path) => Find(path, typeof(object)) != null;

    public Template? GetTemplate(string path) => templates.GetValueOrDefault(path);

    /// <summary>The resource at path as T, or null. T = object takes the first kind that exists.</summary>
    public object? Find(string path, Type type)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if ((type == typeof(object) || type == typeof(GameObject) || type == typeof(Template)) && templates.TryGetValue(path, out var t))
            return t;
        if (type == typeof(object) || type == typeof(Sprite) || type == typeof(Picture))
        {
            var s = GetSprite(path);
            if (s != null)
                return type == typeof(Picture) ? s.picture : s;
        }
        if (type == typeof(object) || type == typeof(SoundClip))
        {
            var a = GetSound(path);
            if (a != null)
                return a;
        }
        if (type == typeof(object) || type == typeof(TextAsset) || type == typeof(string))
        {
            var x = GetText(path);
            if (x != null)
                return type == typeof(string) ? x.text : x;
        }
        return null;
    }

    public Sprite? GetSprite(string path)
    {
        if (sprites.TryGetValue(path, out var cached))
            return cached;
        Sprite? made = null;
        foreach (var (prefix, make) in spriteProviders)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            made = make(path[prefix.Length..]);
            if (made != null)
                break;
        }
        if (made != null || spriteProviders.Count > 0)
            sprites[path] = made;
        return made;
    }

    public SoundClip? GetSound(string path)
    {
        if (sounds.TryGetValue(path, out var cached))
            return cached;
        SoundClip? made = null;
        foreach (var (prefix, make) in soundProviders)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal))
                continue;
            made = make(path[prefix.Length..]);
            if (made != null)
                break;
        }
        sounds[path] = made;
        return made;
    }

    public TextAsset? GetText(string path)
    {
        if (texts.TryGetValue(path, out var cached))
            return cached;
        var file = FindTextFile(path);
        var asset = file == null ? null : new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        texts[path] = asset;
        return asset;
    }

    /// <summary>The file behind a text resource path (extension optional), or null.</summary>
    public string? FindTextFile(string path)
    {
        var full = ResolveContentPath(path);
        if (full == null)
            return null;
        foreach (var ext in textExtensions)
        {
            var f = full + ext;
            if (File.Exists(f))
                return f;
        }
        return null;
    }

    /// <summary>The file path under the content root, or null when the path would leave it.</summary>
    public string? ResolveContentPath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\0'))
            return null;
        var parts = path.Split('/', '\\');
        foreach (var part in parts)
            if (part == "..")
                return null;
        // Either slash separates folders, on every system.
        var full = Path.GetFullPath(Path.Combine(ContentRoot, Path.Combine(parts)));
        var rootWithSep = ContentRoot.EndsWith(Path.DirectorySeparatorChar) ? ContentRoot : ContentRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Drops cached text assets (content reloads in tools and tests).</summary>
    public void ForgetTexts() => texts.Clear();

    /// <summary>Starts a load that completes on a later frame, never in this call.</summary>
    public ResourceRequest LoadAsync(string path, Type type)
    {
        var req = new ResourceRequest(path);
        world.Tasks.Start(Complete(req, type), null);
        return req;
    }

    IEnumerator Complete(ResourceRequest req, Type type)
    {
        yield return null;
        req.asset = Find(req.path, type);
        req.isDone = true;
    }
}

public sealed class ResourceRequest(string path) : IWaitable
{
    public string path { get; } = path;
    public object? asset { get; internal set; }
    public bool isDone { get; internal set; }
    bool IWaitable.IsDone => isDone;
}
