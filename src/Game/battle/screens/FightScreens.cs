using System.Numerics;
using Engine;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.battle;

/// <summary>
/// The battle's own screens behind the director: the defeat countdown, the boss-arrival banner
/// and the loot icons (both on the battle overlay). What is not built here is served as by <see cref="QuietBattleScreens"/>;
/// where a screen's template is missing the quiet way serves too, so the fight goes on.
/// </summary>
public class FightScreens : QuietBattleScreens
{
    /// <summary>The scale loot icons start from.</summary>
    public const float LootStartScale = 0.3f;

    static bool Has(string path) => GameWorld.Current.Resources.GetTemplate(path) != null;

    public override void ShowFail(int mapType)
    {
        if (!Has(ResMgr.Panel_Url + SceneFailPanel.PanelNameConst))
        {
            base.ShowFail(mapType);
            return;
        }
        UIMgr.GetInstance().ShowPanel<SceneFailPanel>(SceneFailPanel.PanelNameConst, p => p.InitInfo(mapType), E_UI_Layer.Top);
    }

    /// <summary>The side panel's boss-challenge button: shown after a failed boss, so the player can call it again.</summary>
    public override void SetFightBoss(int levelState) => HudSeams.BossButton?.SetFightBoss(levelState);

    public override void BossWarning(string effect, Vector3 at, Action over)
    {
        if (!Has(effect))
        {
            base.BossWarning(effect, at, over);
            return;
        }
        PoolMgr.GetInstance().GetObj(effect, obj =>
        {
            // Without the battle overlay the banner is not shown; the boss still comes on time.
            if (CommonTipsMgr.FightPanel() is not { } fight || obj.GetComponent<BossCome>() is not { } banner)
            {
                PoolMgr.GetInstance().PushObj(obj.name, obj);
                base.BossWarning(effect, at, over);
                return;
            }
            obj.transform.SetParent(FightPanel.BannerParent(fight), false);
            obj.transform.localScale = Vector3.One;
            obj.transform.position = at with { Z = 0 };
            banner.InitInfo(at.X, at.Y, at.Z, over);
        });
    }

    /// <summary>The template of a loot icon by the item's quality.</summary>
    public static string LootTemplate(int quality) =>
        ResMgr.Panel_Url + (quality < 4 ? LootTemplates.Common : LootTemplates.QualityPrefix + Math.Min(quality, LootTemplates.TopQuality));

    public override void FlyLoot(ItemInfo item, Vector3 from, Vector3 to, ItemInfoPool? spare = null)
    {
        var path = LootTemplate(item.Quality);
        if (!Has(path))
        {
            base.FlyLoot(item, from, to, spare);
            return;
        }
        PoolMgr.GetInstance().GetObj(path, obj =>
        {
            // Without the battle panel nothing can fly: the item goes straight into the bag.
            if (CommonTipsMgr.FightPanel() is not { } fight || obj.GetComponent<DropItem>() is not { } icon)
            {
                PoolMgr.GetInstance().PushObj(obj.name, obj);
                PlayerInfoMgr.GetInstance().AddItems(item, spare);
                return;
            }
            obj.transform.SetParent(FightPanel.LootParent(fight), false);
            obj.transform.localScale = new Vector3(LootStartScale, LootStartScale, 1);
            obj.transform.position = @from with { Z = 0 };
            icon.pointEnd = to with { Z = 0 };
            icon.InitInfo(item);
            icon.spare = spare;
            icon.Init();
        });
    }
}
