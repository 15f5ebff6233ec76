using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;

namespace Game.battle;

/// <summary>
/// A wandering map monster: wanders inside the monster area, turns the player's side to itself
/// when tapped, and makes no attack of its own (its passive buffs still act).
/// </summary>
public class MonstorControl : CreatureControl
{
    /// <summary>Wander countdown, lowered by 0.01 per frame.</summary>
    public float move_time;
    public float x_speed;
    public float y_speed;
    public Vector3 move_to_pos;
    public float pos_up;
    public float pos_down;
    public float pos_left;
    public float pos_right;

    /// <summary>The tap area.</summary>
    public Image? bigpic;

    /// <summary>The spiritual-root icon.</summary>
    public Image? linggen;

    /// <summary>True while the picture faces right.</summary>
    public bool faceRight;

    protected override void Start()
    {
        base.Start();
        Taps.Bind(bigpic, this);
    }

    public override void InitInfo(Creature info)
    {
        base.InitInfo(info);
        move_time = 0;
        atk_time_cd = 2;
        var scene = Scene;
        pos_up = scene.MonsterPos(3).Y;
        pos_down = scene.MonsterPos(4).Y;
        pos_left = scene.MonsterPos(5).X;
        pos_right = scene.MonsterPos(6).X;
        var random = world.Random;
        transform.position = new Vector3(random.Range(pos_left, pos_right), random.Range(pos_down, pos_up), 0);
    }

    public override void InitAppear()
    {
        base.InitAppear();
        Taps.ShowRoot(linggen, creature.LingGenType, hideAboveFour: true);
    }

    /// <summary>One wander step, or a new goal when the countdown has run out; nothing while paused or not idle.</summary>
    public override void ExecMove()
    {
        if (Scene.e_Scene_State == E_Scene_State.Pause || state != E_Creature_State.Idle)
            return;
        move_time -= 0.01f;
        if (move_time > 0)
        {
            MoveToPos();
            return;
        }
        var random = world.Random;
        var local = transform.localPosition;
        var x = local.X + random.Range(0.4f, 1f) * (random.value > 0.5f ? 1 : -1);
        if (x <= pos_left)
            x = random.Range(pos_left, -1.5f);
        else if (x >= pos_right)
            x = random.Range(pos_right, 1.5f);
        var y = local.Y + random.Range(0.2f, 0.5f) * (random.value > 0.5f ? 1 : -1);
        if (y <= pos_down)
            y = random.Range(pos_down, 2f);
        else if (y >= pos_up)
            y = random.Range(2.5f, pos_up);
        move_to_pos = new Vector3(x, y, 0);
        move_time = random.Range(1.5f, 2f);
        var world0 = transform.position;
        x_speed = (x - world0.X) * 0.01f;
        y_speed = (y - world0.Y) * 0.01f;
        Face(x_speed > 0);
    }

    /// <summary>A step toward the goal unless it is reached; lower fighters are drawn over higher ones.</summary>
    public void MoveToPos()
    {
        var p = transform.position;
        var arrived = (x_speed < 0 && p.X <= move_to_pos.X) || (x_speed > 0 && p.X >= move_to_pos.X);
        if (!arrived)
            transform.position = p + new Vector3(x_speed, y_speed, 0);
        Taps.SortByHeight(this);
    }

    void Face(bool right)
    {
        faceRight = right;
        GetComponent<FigureAnimation>()?.Face(right ? 1 : -1);
        if (bigpic != null)
        {
            var s = bigpic.transform.localScale;
            bigpic.transform.localScale = new Vector3(right ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
        }
    }
}

/// <summary>Small shared steps of the enemy fighters: the tap area, the root icon, the draw order of the HP bar.</summary>
public static class Taps
{
    /// <summary>A tap on the area makes the player's side turn to the fighter (`ComeOnAtkMe`).</summary>
    public static void Bind(Image? area, CreatureControl fighter)
    {
        if (area == null)
            return;
        var button = area.gameObject.GetComponent<Button>() ?? area.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => EventCenter.GetInstance().EventTrigger(EventDefine.ComeOnAtkMe, fighter));
    }

    /// <summary>
    /// The root icon by root type; with <paramref name="hideAboveFour"/> a type above 4 hides it,
    /// and a pooled fighter's icon shows again for a fighter that has a root.
    /// </summary>
    public static void ShowRoot(Image? icon, int type, bool hideAboveFour)
    {
        if (icon == null)
            return;
        if (type > 4 || type < 0)
        {
            if (hideAboveFour)
                icon.gameObject.SetActive(false);
            return;
        }
        if (hideAboveFour)
            icon.gameObject.SetActive(true);
        icon.sprite = GameWorld.Current.Resources.GetSprite(ResMgr.AttrIcon_Url + GameSheetMgr.linggenpic[type]);
    }

    /// <summary>The draw order of the HP bar: −(integer part of 10 × world y) − 100.</summary>
    public static int SortByHeight(CreatureControl fighter)
    {
        var order = -Saturate.ToInt(10 * fighter.transform.position.Y) - 100;
        if (fighter.hp_bar?.GetComponent<Canvas>() is { } canvas)
            canvas.sortingOrder = order;
        return order;
    }
}
