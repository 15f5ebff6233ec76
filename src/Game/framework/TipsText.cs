using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;

namespace Game.framework;

/// <summary>
/// A floating text: the plain tip of "TipsText" and every damage number. It pops in over
/// <see cref="ScaleTime"/>, rises <see cref="MoveSpeed"/> world units a frame until
/// <see cref="MoveTime"/> and then goes back to its pool. A damage number fades over its last
/// moments; a plain message stays fully opaque for its short life, so it can be read.
/// </summary>
public class TipsText : Behaviour
{
    public const float DefaultScaleTime = 0.2f;
    public const float DefaultMoveTime = 0.5f;
    public const float DefaultMoveSpeed = 0.02f;

    public Text text = null!;
    public float ScaleTime = DefaultScaleTime;
    public float MoveTime = DefaultMoveTime;
    public float MoveSpeed = DefaultMoveSpeed;
    public float time;
    public Color color = Color.white;

    /// <summary>The picture beside a number (element, skill); absent on most templates.</summary>
    public Image? icon;

    /// <summary>Fades the tip out; set by the template.</summary>
    public CanvasGroup? group;

    /// <summary>Whether it fades over the last part of its life: damage numbers do, plain messages do not.</summary>
    public bool fades = true;

    /// <summary>The banner behind a plain text, fitted to the text; absent on damage numbers.</summary>
    public RectTransform? backing;

    /// <summary>Outline colours by element index, on the element template only: the number wears its element.</summary>
    public Color[]? elementOutlines;

    /// <summary>A plain text tip: white, size 24; <see cref="E_Tips_Type.FiexdScale"/> shows it at full size at once.</summary>
    public void InitInfo(string text_tips, E_Tips_Type tips_type)
    {
        time = 0;
        text.text = text_tips;
        ScaleTime = tips_type == E_Tips_Type.FiexdScale ? 0 : DefaultScaleTime;
        text.fontSize = 24;
        text.color = Color.white;
        color = Color.white;
        fades = false;
        if (backing != null)
            backing.sizeDelta = new Vector2(MathF.Max(240, text.preferredWidth + 96), backing.sizeDelta.Y);
        Begin();
    }

    /// <summary>
    /// A damage or healing number of the given kind. Font size and colour stay the template's;
    /// the kind sets the text, the picture and the motion.
    /// </summary>
    /// <param name="type">the element index (0 to 4) for element damage.</param>
    public void InitHurtInfo(string text_tips, E_Hurt_Type tips_type, int buffid, int type)
    {
        ScaleTime = DefaultScaleTime;
        MoveTime = DefaultMoveTime;
        MoveSpeed = DefaultMoveSpeed;
        time = 0;
        fades = true;
        text.text = text_tips;
        switch (tips_type)
        {
            case E_Hurt_Type.Block:
                text.text = "挡" + text_tips;
                break;
            case E_Hurt_Type.Element:
                ShowIcon(ResMgr.AttrIcon_Url + ElementIconName(type));
                if (elementOutlines != null && type >= 0 && type < elementOutlines.Length)
                    text.outlineColor = elementOutlines[type];
                ScaleTime = 0;
                break;
            case E_Hurt_Type.Skill:
                MoveTime = 1;
                MoveSpeed = 0.01f;
                // A skill id no table knows shows the number without a picture.
                var skill = GameSheetMgr.dc_skillInfo.GetValueOrDefault(buffid / 100);
                if (skill != null && !string.IsNullOrEmpty(skill.Icon))
                    ShowIcon(ResMgr.SkillIcon_url + skill.Icon);
                else if (icon != null)
                    icon.gameObject.SetActive(false);
                break;
            case E_Hurt_Type.AddNowHp:
                text.text = MyMethod.GetInstance().GetRichText("+" + text_tips, HealColor);
                MoveTime = 1;
                MoveSpeed = 0.01f;
                break;
            case E_Hurt_Type.Qiege:
                MoveTime = 1;
                MoveSpeed = 0.01f;
                break;
        }
        Begin();
    }

    /// <summary>The green of healing numbers.</summary>
    public const string HealColor = "#5CF07A";

    /// <summary>The element picture names by element index; empty for any other index.</summary>
    public static string ElementIconName(int type) => type switch
    {
        0 => "jin",
        1 => "mu",
        2 => "shui",
        3 => "huo",
        4 => "tu",
        _ => "",
    };

    void ShowIcon(string path)
    {
        if (icon == null)
            return;
        icon.gameObject.SetActive(true);
        icon.sprite = ResMgr.GetInstance().Load<Sprite>(path);
    }

    /// <summary>The first frame's look: grown from nothing unless it shows at full size, fully opaque.</summary>
    void Begin()
    {
        transform.localScale = ScaleTime > 0 ? Vector3.Zero : Vector3.One;
        if (group != null)
            group.alpha = 1;
    }

    protected override void Update()
    {
        time += world.Time.deltaTime;
        if (time < ScaleTime)
        {
            var s = time / ScaleTime;
            transform.localScale = new Vector3(s, s, 1);
        }
        else
            transform.localScale = Vector3.One;
        if (time < MoveTime)
        {
            transform.position += new Vector3(0, MoveSpeed, 0);
            if (group != null)
                group.alpha = fades ? TipsMotion.FadeOut(time, MoveTime) : 1;
        }
        else
        {
            time = 0;
            PoolMgr.GetInstance().PushObj(gameObject.name, gameObject);
        }
    }
}
