using System.Numerics;
using Game.battle;

namespace Game.world;

/// <summary>
/// A wandering figure: every frame (after the bubble) it steps toward its target, and when its
/// time is up draws a new target inside its bounds and covers the way in 100 frames, facing
/// the way it goes.
/// </summary>
public class NpcMoveItem : NpcItem
{
    public float move_time;
    public float x_speed;
    public float y_speed;
    public Vector3 move_to_pos;
    public float pos_up;
    public float pos_down;
    public float pos_left;
    public float pos_right;

    /// <summary>Placed at random inside the director's monster box (markers 3 to 6).</summary>
    public override void InitInfo()
    {
        move_time = 0;
        var markers = SceneDataMgr.GetInstance().monsterPos;
        SetBounds(markers[3].Y, markers[4].Y, markers[5].X, markers[6].X);
        var r = world.Random;
        transform.position = new Vector3(r.Range(pos_left, pos_right), r.Range(pos_down, pos_up), 0);
    }

    public void SetBounds(float up, float down, float left, float right) => (pos_up, pos_down, pos_left, pos_right) = (up, down, left, right);

    protected override void Update()
    {
        BubbleStep();
        MoveStep();
    }

    /// <summary>One frame of wandering.</summary>
    public void MoveStep()
    {
        move_time -= 0.01f;
        if (move_time > 0)
        {
            var p = transform.position;
            var arrived = (x_speed < 0 && p.X <= move_to_pos.X) || (x_speed > 0 && p.X >= move_to_pos.X);
            if (!arrived)
                transform.position = p + new Vector3(x_speed, y_speed, 0);
            return;
        }
        var r = world.Random;
        var local = transform.localPosition;
        var x = local.X + r.Range(0.4f, 1f) * (r.Range(0f, 1f) > 0.5f ? 1 : -1);
        if (x <= pos_left)
            x = r.Range(pos_left, -1.5f);
        else if (x >= pos_right)
            x = r.Range(1.5f, pos_right);
        var y = local.Y + r.Range(0.2f, 0.5f) * (r.Range(0f, 1f) > 0.5f ? 1 : -1);
        if (y <= pos_down)
            y = r.Range(pos_down, 2f);
        else if (y >= pos_up)
            y = r.Range(2.5f, pos_up);
        move_to_pos = new Vector3(x, y, 0);
        move_time = r.Range(1.5f, 2f);
        var at = transform.position;
        x_speed = (at.X - x) * -0.01f;
        y_speed = (at.Y - y) * -0.01f;
        gameObject.GetComponent<FigureAnimation>()?.Face(x_speed > 0 ? 1 : -1);
    }
}
