using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>
/// The combat-power count-up: the number counts from 0 to the gain over half a second, stays
/// a moment and goes back to its pool.
/// </summary>
public class TipsPower : BasePanel
{
    public Text text = null!;
    public float time;
    public long power_max;
    public float change_time;
    public float speed_time;
    public float show_time;
    public CanvasGroup? group;

    /// <summary>Starts the count-up to the number written in text_tips (0 when it is not a number).</summary>
    public void InitInfo(string text_tips)
    {
        power_max = long.TryParse(text_tips, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        change_time = 0;
        speed_time = 0.5f;
        show_time = 1;
        time = 0;
        text.text = "0";
        if (group != null)
            group.alpha = 1;
    }

    protected override void Update()
    {
        var dt = world.Time.deltaTime;
        time += dt;
        if (change_time < 1)
        {
            change_time += dt / speed_time;
            text.text = Shown(power_max, change_time).ToString(CultureInfo.InvariantCulture);
            return;
        }
        // Each frame takes a share of what is left, so it runs out in about half a second.
        show_time -= dt / show_time;
        if (group != null)
            group.alpha = Math.Clamp(show_time * 2, 0f, 1f);
        if (show_time < 0)
            PoolMgr.GetInstance().PushObj(gameObject.name, gameObject);
    }

    /// <summary>The whole part of the count at progress t (0 to 1, held at the ends).</summary>
    public static long Shown(long max, float t) => (long)(max * (double)Math.Clamp(t, 0f, 1f));
}
