using System.Globalization;
using Engine;
using Engine.UI;
using Game.framework;

namespace Game.ui;

/// <summary>
/// A looping frame animation over a cell: the numbered pictures "Texture/UIEffect/" + name + 00,
/// 01, ... each shown for a fixed time of game time, so it stands still while the game clock does.
/// </summary>
public sealed class UIFlick : Behaviour
{
    public Image? image;

    /// <summary>The frames, loaded by <see cref="InitInfo"/>.</summary>
    public List<Sprite?> sprite = new();

    /// <summary>The next frame to show.</summary>
    public int index;

    /// <summary>Seconds until the next frame.</summary>
    public float timer;

    /// <summary>Seconds per frame.</summary>
    public float timernum = 0.1f;

    /// <summary>The number of frames.</summary>
    public int maxindex;

    /// <summary>The frame name prefix.</summary>
    public string resname = "";

    /// <summary>The picture path of frame n: at least two digits.</summary>
    public static string FramePath(string resname, int n) =>
        ResMgr.UIEffect_Url + resname + n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Loads the frames anew and restarts at the first.</summary>
    public void InitInfo()
    {
        sprite.Clear();
        var res = ResMgr.GetInstance();
        for (var n = 0; n < maxindex; n++)
            sprite.Add(res.Load<Sprite>(FramePath(resname, n)));
        index = 0;
        timer = timernum;
    }

    protected override void Update()
    {
        if (sprite.Count == 0)
            return;
        if (timer > 0)
        {
            timer -= world.Time.deltaTime;
            return;
        }
        if (index >= maxindex || index >= sprite.Count)
            index = 0;
        if (image != null)
            image.sprite = sprite[index];
        index++;
        timer = timernum;
    }
}
