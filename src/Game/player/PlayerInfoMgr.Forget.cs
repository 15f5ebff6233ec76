/*
 * Draws one random mishap and applies it at once to the player's records. Four outcomes hand back
 * uses of a counter through GiveBackUses; the others change tower progress, the name or a currency
 * balance. Each branch that changes something also saves the record it touched.
 */
using Engine;
using Game.framework;

namespace Game.player;

/// <summary>The forgetting item's random mishap.</summary>
public sealed partial class PlayerInfoMgr
{
    /// <summary>The hell tower, whose progress the fifth mishap sets back.</summary>
    public const int DiYuMapId = 10700102;

    /// <summary>One of eight mishaps, picked uniformly.</summary>
    public void ForgetSomeThing()
    {
        var random = GameWorld.Current.Random;
        // The upper bound is exclusive, so this yields 1 to 8, one per case.
        switch (random.Range(1, 9))
        {
            case 1:
                GiveBackUses(2, 15, 29, "今天好像忘记了摇摇乐？？");
                break;
            case 2:
                GiveBackUses(1, 2, 3, "今天好像忘记了快速挂机？？");
                break;
            case 3:
                GiveBackUses(30010005, 1, 1, "今天好像忘记了暴揍阎王？？");
                break;
            case 4:
                GiveBackUses(30010004, 1, 1, "今天好像忘记了暴揍龙王？？");
                break;
            case 5:
                var maps = PlayerMapMgr.GetInstance();
                if (!maps.dc_playerMapInfo.TryGetValue(DiYuMapId, out var progress))
                    break;
                Tips.CreateTips("今天好像忘记了下地狱了？？");
                // Progress above 101 counts as 101 before 6 to 19 levels are taken off, so level
                // 250 lands between 82 and 95; the floor is 1.
                progress.NowLevel = Math.Max(1, Math.Min(progress.NowLevel, 101) - random.Range(6, 20));
                progress.MaxLevel = progress.NowLevel;
                maps.SaveMapInfo();
                break;
            case 6:
                Tips.CreateTips("咦？？我叫啥来着？？");
                playerInfo.Name = "狗蛋儿";
                PlayerSeams.MainScreen.ChangeName();
                SavePlayerInfo();
                break;
            case 7:
                Tips.CreateTips("咦？？我的灵石去哪儿去了？？（减少10%灵石）");
                // The truncated tenth is negated into a payment; a balance of 9 gives 0, which the
                // ledger ignores, though the tip has already shown.
                MoneyChangeNotSave((int)E_BagSubType.Money, -Saturate.ToLong(playerInfo.Money * 0.1f));
                SavePlayerInfo();
                break;
            case 8:
                Tips.CreateTips("咦？？我的灵气去哪儿去了？？（减少10%灵气）");
                MoneyChangeNotSave((int)E_BagSubType.Aura, -Saturate.ToLong(playerInfo.Aura * 0.1f));
                SavePlayerInfo();
                break;
        }
    }

    /// <summary>The player gets back between min and max uses of a period counter; without the counter nothing happens.</summary>
    static void GiveBackUses(int countid, int min, int max, string tip)
    {
        var daily = DailyInfoMgr.GetInstance();
        if (!daily.dc_DailyCount.TryGetValue(countid, out var counter))
            return;
        Tips.CreateTips(tip);
        // Num counts uses spent, so lowering it returns them; max + 1 makes max reachable, and 10
        // spent less 15 stops at 0.
        counter.Num = Math.Max(0, counter.Num - GameWorld.Current.Random.Range(min, max + 1));
        daily.SaveDailyInfo();
    }
}
