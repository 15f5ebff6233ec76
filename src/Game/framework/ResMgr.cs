using System.Collections;
using Engine;

namespace Game.framework;

/// <summary>
/// Loads resources by path, at once or on a later frame. A template comes back as a new scene
/// object made from it; a picture, text or sound comes back as it is. A missing path gives null.
/// </summary>
public sealed class ResMgr : BaseManager<ResMgr>
{
    public static readonly string CreatureRes_Url = "Prefab/Creature/";
    public static readonly string CreatureRes_HeroBoss_Url = "Prefab/Creature/HeroBoss/";
    public static readonly string AttrIcon_Url = "Texture/attricon/";
    public static readonly string Panel_Url = "Prefab/UI/";
    public static readonly string Panel_Controls = "Prefab/Controls/";
    public static readonly string Effect_Url = "Prefab/Effect/";
    public static readonly string Head_Url = "Texture/head/";
    public static readonly string Item_Url = "Texture/item/";
    public static readonly string Grass_Url = "Prefab/Grass/";
    public static readonly string Common_Url = "Texture/common/";
    public static readonly string AttrReamlUp_url = "Texture/attrreamlup/";
    public static readonly string BagPanel_url = "Texture/bag/";
    public static readonly string BattleBg_url = "Texture/battlebg/";
    public static readonly string MainPanel_url = "Texture/main/";
    public static readonly string SkillIcon_url = "Texture/skill/";
    public static readonly string NpcBust_url = "Texture/bust/";
    public static readonly string NpcModle_url = "Prefab/Creature/NPC/";
    public static readonly string Tips_url = "Prefab/Tips/";
    public static readonly string Controls_url = "Prefab/Controls/";
    public static readonly string UIEffect_Url = "Texture/UIEffect/";
    public static readonly string LingBao_Url = "Texture/lingbao/";

    /// <summary>The resource at name as T now, or null (logged) when there is none.</summary>
    public T? Load<T>(string name) where T : class
    {
        var world = GameWorld.Current;
        var found = world.Resources.Find(name, typeof(T));
        if (found == null)
        {
            Missing(world, name);
            return null;
        }
        return Deliver<T>(found);
    }

    /// <summary>Loads on a later frame and hands the object (or null, when missing) to callback.</summary>
    public void LoadAsync<T>(string name, Action<T?> callback) where T : class =>
        MonoMgr.GetInstance().StartTask(LoadRoutine(name, callback));

    static IEnumerator LoadRoutine<T>(string name, Action<T?> callback) where T : class
    {
        var world = GameWorld.Current;
        var request = world.Resources.LoadAsync(name, typeof(T));
        yield return request;
        if (request.asset == null)
        {
            Missing(world, name);
            callback(null);
            yield break;
        }
        callback(Deliver<T>(request.asset));
    }

    static T? Deliver<T>(object found) where T : class =>
        found is Template template && typeof(T) != typeof(Template) ? template.Instantiate() as T : found as T;

    static void Missing(GameWorld world, string name) => world.Log.Warn(name + "找不到");
}
