using System.Numerics;
using Engine;

namespace Game.framework;

/// <summary>Where a damage number comes from and where it goes: its template under "Prefab/Tips/" and its holder on the battle panel.</summary>
public readonly record struct HurtTipStyle(string Template, string Holder);

public sealed partial class CommonTipsMgr
{
    public const string HurtCommon = "TipsHurtCommon";

    /// <summary>Half the spread of the random placement of a number around its point, in world units.</summary>
    public const float HurtSpread = 0.3f;

    /// <summary>
    /// The template and holder of a damage number of a kind under the player's switches, or
    /// null when the switches hide it. Switches 0 to 2 put kinds on the plain template, 3 to 5
    /// hide them; a missing switch counts as off.
    /// </summary>
    public static HurtTipStyle? HurtStyle(E_Hurt_Type kind, IReadOnlyList<bool>? switches)
    {
        bool On(int i) => switches != null && i < switches.Count && switches[i];
        var (own, holder, plainSwitch, hideSwitch) = kind switch
        {
            E_Hurt_Type.Dodge => ("TipsHurtDodge", "hurt_crit", 0, 3),
            E_Hurt_Type.Crit => ("TipsHurtCrit", "hurt_crit", 0, 3),
            E_Hurt_Type.Block => ("TipsHurtBlock", "hurt_crit", 0, 3),
            E_Hurt_Type.Element => ("TipsHurtElement", "hurt_common", 2, 5),
            E_Hurt_Type.Shield => ("TipsHurtBlock", "hurt_common", 1, 4),
            E_Hurt_Type.Skill => ("TipsHurtSkill", "hurt_skill", 1, 4),
            E_Hurt_Type.Qiege => ("TipsHurtQiege", "hurt_qiege", 1, 4),
            E_Hurt_Type.AddNowHp => (HurtCommon, "hurt_skill", -1, 4),
            _ => (HurtCommon, "hurt_common", -1, 3),
        };
        if (On(hideSwitch))
            return null;
        return new HurtTipStyle(plainSwitch >= 0 && On(plainSwitch) ? HurtCommon : own, holder);
    }

    /// <summary>
    /// A damage or healing number at a world point, under the holder of its kind on the battle
    /// panel, scattered a little (healing is not); type is the element index for element damage.
    /// </summary>
    public void CreateHurtTips(string text_tips, Vector3 position, E_Hurt_Type tips_type, int buffid, int type)
    {
        if (HurtStyle(tips_type, HurtSettingSource()) is not { } style)
            return;
        if (tips_type == E_Hurt_Type.Dodge)
            text_tips = "";
        if (!hurtTipPaths.TryGetValue(style.Template, out var path))
            hurtTipPaths[style.Template] = path = ResMgr.Tips_url + style.Template;
        var request = hurtRequests.Count > 0 ? hurtRequests.Pop() : new HurtTipRequest(this);
        request.Set(text_tips, position, tips_type, buffid, type, style.Holder);
        PoolMgr.GetInstance().GetObj(path, request.Arrived);
    }

    readonly Dictionary<string, string> hurtTipPaths = new(StringComparer.Ordinal);
    readonly Stack<HurtTipRequest> hurtRequests = new();

    /// <summary>One damage number on its way out of the pool; reused for the next number once placed.</summary>
    sealed class HurtTipRequest
    {
        readonly CommonTipsMgr owner;
        string text = "";
        Vector3 position;
        E_Hurt_Type kind;
        int buffid;
        int type;
        string holder = "";

        public HurtTipRequest(CommonTipsMgr owner)
        {
            this.owner = owner;
            Arrived = Place;
        }

        public Action<GameObject> Arrived { get; }

        public void Set(string text, Vector3 position, E_Hurt_Type kind, int buffid, int type, string holder)
        {
            this.text = text;
            this.position = position;
            this.kind = kind;
            this.buffid = buffid;
            this.type = type;
            this.holder = holder;
        }

        void Place(GameObject obj)
        {
            try
            {
                // Numbers are raised in battle; should the panel be gone, the number is not shown.
                var fight = FightPanel();
                if (fight == null)
                {
                    PoolMgr.GetInstance().PushObj(obj.name, obj);
                    return;
                }
                var random = GameWorld.Current.Random;
                var offset = Vector3.Zero;
                if (kind != E_Hurt_Type.AddNowHp)
                    offset = new Vector3(random.Range(-HurtSpread, HurtSpread), random.Range(-HurtSpread, HurtSpread), 0);
                obj.transform.SetParent(Anchor(fight, holder), false);
                obj.transform.position = position + offset;
                obj.transform.localScale = Vector3.One;
                obj.GetComponent<TipsText>()!.InitHurtInfo(text, kind, buffid, type);
            }
            finally
            {
                text = "";
                owner.hurtRequests.Push(this);
            }
        }
    }
}
