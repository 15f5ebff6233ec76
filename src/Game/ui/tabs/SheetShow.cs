using Engine;

namespace Game.ui;

/// <summary>The pages of a screen: shows pages by name or position and hides the others.</summary>
public sealed class SheetShow : Behaviour
{
    public List<GameObject> objs = new();

    /// <summary>Pages by object name; the first page of a name wins.</summary>
    public Dictionary<string, GameObject> sheetDic { get; } = new(StringComparer.Ordinal);

    protected override void OnEnable()
    {
        foreach (var page in objs)
            sheetDic.TryAdd(page.name, page);
    }

    /// <summary>Shows the page of that name and hands it to callback; the other pages stay as they are.</summary>
    public void Show(string name, Action<GameObject>? callback = null)
    {
        if (!sheetDic.TryGetValue(name, out var page))
            return;
        page.SetActive(true);
        callback?.Invoke(page);
    }

    /// <summary>Shows exactly the pages whose names are listed.</summary>
    public void ShowNodes(string[] names)
    {
        foreach (var page in objs)
        {
            page.SetActive(false);
            if (Array.IndexOf(names, page.name) >= 0)
                page.SetActive(true);
        }
    }

    /// <summary>Shows the pages of that name (callback for each) and hides all others; an unknown name hides every page.</summary>
    public void ShowAndHideOther(string name, Action<GameObject>? callback = null)
    {
        foreach (var page in objs)
        {
            if (page.name == name)
            {
                page.SetActive(true);
                callback?.Invoke(page);
            }
            else
                page.SetActive(false);
        }
    }

    /// <summary>Shows the page at that position (callback with it) and hides all others.</summary>
    public void ShowAndHideOther(int index, Action<GameObject>? callback = null)
    {
        for (var i = 0; i < objs.Count; i++)
        {
            if (i == index)
            {
                objs[i].SetActive(true);
                callback?.Invoke(objs[i]);
            }
            else
                objs[i].SetActive(false);
        }
    }

    public void HideAll()
    {
        foreach (var page in objs)
            page.SetActive(false);
    }

    /// <summary>The page of that name, or null.</summary>
    public GameObject? GetNodeObj(string name) => sheetDic.GetValueOrDefault(name);
}
